using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Platform;
using Engine.Scenes;

namespace Cribbage.Playtest;

/// <summary>
/// One run of the program on a headless host: launched from the splash in a data folder, in a fixed flow,
/// as the desktop program starts it. Quitting saves as closing the window does; a new session on the same
/// folder is the program started again.
/// </summary>
public sealed class GameSession : IDisposable
{
    private GameSession(string dataFolder, int flow, IFrameSystem[] systems)
    {
        DataFolder = dataFolder;
        Flow = flow;
        Host = new HeadlessHost(dataFolder);
        Array.ForEach(systems, Host.AddSystem);

        // A new process: what it reports once per process is not reported yet.
        FlurryNetwork.NetworkConnectFinish = false;
        FlurryNetwork.PingGoogleFinish = false;
        LaunchOptions.Current = new LaunchOptions(Flow: flow);
        GameScenes.Register();
        SceneLoader.LoadScene(GameKey.Scene.Splash);
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public int Flow { get; }

    /// <summary>The match controller once the game scene is up.</summary>
    public GamePlayManager? Manager => SceneLoader.ActiveScene.Name == GameKey.Scene.Game ? GamePlayManager.instance : null;

    public static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    /// <summary>Games booked over all levels, from the lifetime statistics.</summary>
    public static int GamesBooked => DataManager.instance!.GetData<UserGameData>().GetTotalGameCount();

    public IEnumerable<LogEntry> Errors => Host.LogEntries.Where(e => e.Level == LogLevel.Error);

    /// <summary>Starts the program on the folder and runs it to the game scene; the systems watch it from its first frame.</summary>
    public static GameSession Launch(string dataFolder, int flow, params IFrameSystem[] systems)
    {
        var session = Start(dataFolder, flow, systems);
        session.Host.RunUntilOrThrow(() => session.Manager is not null, 10f, "the game scene");
        return session;
    }

    /// <summary>Starts the program on the folder with the splash loaded and no frame run yet, for tooling that shows it from its first frame.</summary>
    public static GameSession Start(string dataFolder, int flow, params IFrameSystem[] systems) => new(dataFolder, flow, systems);

    /// <summary>Switches manual counting and muggins as the settings would; they take effect from the next counting.</summary>
    public static void CountByHand(bool manual, bool muggins)
    {
        var settings = DataManager.instance!.GetData<SettingData>();
        settings.manual.val = manual;
        settings.muggins.val = muggins;
    }

    /// <summary>Writes what closing the window would write, without closing: the records and the store's file.</summary>
    public static void SaveAsClosing() => DataManager.instance!.AllSave();

    /// <summary>Closes the program as the window's close button does.</summary>
    public void Quit() => Host.Quit();

    public void Dispose()
    {
        Host.Dispose();
        LaunchOptions.Current = new LaunchOptions();
        CommonData.IsTest25 = false;
    }
}
