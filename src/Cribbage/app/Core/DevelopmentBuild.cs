namespace Cribbage.App.Core;

/// <summary>
/// Whether this is a development build, which writes the extra warnings meant for developers and answers their
/// test events. On in Debug builds; the tests switch it on in any build, so these checks are tried in Release too.
/// </summary>
public static class DevelopmentBuild
{
#if DEBUG
    public static bool IsOn { get; internal set; } = true;
#else
    public static bool IsOn { get; internal set; }
#endif
}
