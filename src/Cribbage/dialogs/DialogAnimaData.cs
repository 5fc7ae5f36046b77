namespace Cribbage.Dialogs;

/// <summary>The durations of the dialogs' animations, in seconds.</summary>
public static class DialogAnimaData
{
    /// <summary>The panel's scale in and out.</summary>
    public const float OpenAndCloseDura = 0.3f;

    /// <summary>A hidden dialog fading out or back in.</summary>
    public const float FadeDura = 0.3f;
}
