using System.Runtime.InteropServices;
using Engine.Platform.Ads;
using Cribbage.App.Scenes;
using Engine.Audio;
using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Rendering;
using Engine.Scenes;
using Cribbage.Table.Layout;

namespace Cribbage.Desktop;

public static class Program
{
    private const string FirstScene = "Splash";

    public static int Main(string[] args)
    {
        // The system language must be read before anything switches the process to the invariant culture.
        DeviceInfo.Capture();

        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine($"Cribbage.Desktop: {error.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        PlaceholderScene.Register();
        GameScenes.Register();
        DialogCheckScene.Register();
        MenusCheckScene.Register();
        GalleryScene.Register();
        TableCheckScene.Register();
        AdsCheckScene.Register();
        BoardCheckScene.Register();
        TutorialCheckScene.Register();
        ConsentTestScene.Register();
#if DEBUG
        DebugCheckScene.Register();
#endif
        if (options.Scene is { } asked && !SceneRegistry.Contains(asked))
        {
            Console.Error.WriteLine($"Cribbage.Desktop: there is no scene \"{asked}\"; the scenes are: {string.Join(", ", SceneRegistry.Names)}");
            return 2;
        }

        var dataFolder = DataFolder.Resolve(
            options.DataDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (DataFolder.Prepare(dataFolder) is { } problem)
        {
            Console.Error.WriteLine($"Cribbage.Desktop: cannot use the data folder {dataFolder}: {problem}");
            return 1;
        }

        StartupJit.Record(Path.Combine(dataFolder, "cache"));
        using var logFile = LogFile.Open(dataFolder);
        using var console = ConsoleLog.Attach();
        TaskScheduler.UnobservedTaskException += (_, e) => Log.Error("A task failed and nobody looked", e.Exception);

        // Ctrl+C and a polite kill quit like closing the window, so the game still saves.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            Application.Quit();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            Application.Quit();
        });
        try
        {
            return Run(options, dataFolder);
        }
        catch (WindowUnavailableException noWindow)
        {
            Log.Error(noWindow.Message);
            return 1;
        }
        catch (Exception exception)
        {
            Log.Error("The program stopped on an unexpected error", exception);
            return 1;
        }
    }

    private static int Run(DesktopOptions options, string dataFolder)
    {
        using var backend = RaylibBackend.Open("Cribbage", options.Size.Width, options.Size.Height);
        using var audio = new RaylibAudioOutput();
        AudioOutput.Current = audio;
        using var fonts = new FontLibrary();
        // Painted sprites are kept between runs, so only the first start paints them all.
        using var textures = new SpriteTextureCache(fonts, new PaintedSpriteStore(Path.Combine(dataFolder, "cache", "sprites"), fonts.Edition));
        using var scene = new ScenePass(textures);
        backend.AddPass(new PlaceholderPass());
        backend.AddPass(scene);
        var host = new WindowHost(backend, dataFolder);

        // No ad network reaches this desktop: the simulated library stands in for it, on threads of its own.
        using var uiThread = new WorkThread("ui");
        using var ads = new SimulatedAdLibrary();
        AdBridge.Install(ads, uiThread);
        LaunchOptions.Current = new LaunchOptions(options.Scene, options.Flow);
        var first = options.Scene ?? (SceneRegistry.Contains(FirstScene) ? FirstScene : PlaceholderScene.Name);
        SceneLoader.LoadScene(first);
        scene.PrepareLoadedScenes();
        if (first == FirstScene)
        {
            // The table's art is painted while the splash shows, so no frame of the game stops to paint it.
            scene.PaintAhead(TableSprites.ForChosenStyles());
        }

        Log.Info($"Started in {dataFolder} with the scene {first}.");

        var stats = host.Run(options.ExitAfter, options.Screenshot);
        if (options.Stats)
        {
            Console.WriteLine(stats.Format());
        }

        AudioOutput.Current = null!; // back to silence before the device closes
        return options.Screenshot is null || host.ScreenshotWritten ? 0 : 1;
    }
}
