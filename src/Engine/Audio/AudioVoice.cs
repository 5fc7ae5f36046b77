namespace Engine.Audio;

/// <summary>
/// One playback started on an output: the handle to ask whether it still plays and to stop it. The
/// default value, <see cref="None"/>, stands for a play that started nothing (a silent output).
/// </summary>
public readonly record struct AudioVoice(long Id)
{
    public static AudioVoice None => default;

    public bool IsNone => Id == 0;
}
