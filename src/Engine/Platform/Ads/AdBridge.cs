namespace Engine.Platform.Ads;

/// <summary>
/// The Java bridge: the advertising library and the activity it runs in, when the platform has them.
/// The desktop program installs the simulated library; without one (the tests' default) there is none.
/// </summary>
public static class AdBridge
{
    private static IAdLibrary? library;
    private static IActivity? activity;

    public static IAdLibrary? Library => Volatile.Read(ref library);

    /// <summary>The current activity, read at each call as the bridge's player class offers it.</summary>
    public static IActivity? CurrentActivity => Volatile.Read(ref activity);

    /// <summary>Whether an advertising library is present.</summary>
    public static bool IsPresent => Library is not null && CurrentActivity is not null;

    public static void Install(IAdLibrary? installed, IActivity? on)
    {
        Volatile.Write(ref library, installed);
        Volatile.Write(ref activity, on);
    }
}
