namespace Cribbage.App.Core;

/// <summary>Whether this is a development build, which writes the extra warnings meant for developers.</summary>
public static class DevelopmentBuild
{
#if DEBUG
    public static bool IsOn => true;
#else
    public static bool IsOn => false;
#endif
}
