using System.Runtime;

namespace Cribbage.Desktop;

/// <summary>
/// Compiles, on the spare cores, the methods the last start compiled, while this start is still opening the window and
/// building the splash: each start writes down which methods it needed, and the next one compiles them ahead of their
/// first call. The list is kept with the other things the game can make again (the cache folder), and without it (a
/// first launch, a folder that cannot be written) the start only compiles as it goes, as it always did.
/// </summary>
internal static class StartupJit
{
    private const string ProfileName = "startup.jitprofile";

    public static void Record(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
