using Engine.Tweens;

namespace Cribbage.App;

/// <summary>Platform test, transparency and other small helpers for what is drawn.</summary>
public static class GameUtils
{
    /// <summary>Whether the game runs on an Android device (never on the desktop).</summary>
    public static bool IsAndroid => OperatingSystem.IsAndroid();

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    /// <summary>Sets the opacity of anything drawn with one, keeping its colour.</summary>
    public static void SetAlpha(this IAlphaTarget target, float alpha) => target.Alpha = alpha;
}
