/*
 * Runs the splash scene on a headless host and checks what a launch saves, reports, logs and shows
 * before the game scene takes over. xUnit builds a new instance per test, so the constructor has
 * already made a first launch in a fresh folder when a test body starts. Tests that need another
 * starting state dispose that host, and usually delete the folder, before launching again. Launch
 * stops with the splash scene loaded, and RunToGameScene then runs frames until the game scene is
 * active. CommonData, Strategy, SaveTool and SceneLoader are static, so their values must be read
 * while the matching launch is the current one.
 */
using System.Globalization;
using Cribbage.App;
using Cribbage.App.Audio;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.Services;
using Cribbage.Tests.Services;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;

namespace Cribbage.Tests.App.Startup;

public class SplashTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own save folder, so no test starts with another's
    /// install record.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "splash-" + Guid.NewGuid().ToString("N"));
    private readonly SentEvents events = new();
    private HeadlessHost host;

    public SplashTests()
    {
        host = Launch();
    }

    /// <summary>
    /// The CommonData flags are static and would outlive this instance, so they are put back for
    /// the next test. The host is closed before its folder is deleted.
    /// </summary>
    public void Dispose()
    {
        events.Dispose();
        CommonData.IsTest25 = false;
        CommonData.IsGameReporting = false;
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void TheFirstLaunchRecordsTheInstallDrawsAGroupAndReportsTheScreenOnce()
    {
        RunToGameScene();

        Assert.Equal(1, SaveTool.GetInt(GameKey.Data.FirstInstallKey));
        Assert.Equal(27, CommonData.FirstInstallVersionCode);
        Assert.Equal(1, CommonData.SplashTimes);
        Assert.NotEqual(Strategy2_5Type.None, Strategy.Strategy2_5.TestType);
        Assert.True(DateTime.TryParse(SaveTool.GetString(GameKey.Data.FirstInstallTimeKey), CultureInfo.InvariantCulture, out _));
        Assert.NotEqual(DateTime.MinValue, CommonData.LastSplashTime);
        Assert.Single(events.Named("Screen"));
    }

    /// <summary>
    /// Both launches share one data folder, so the second finds the first one's install record.
    /// Clearing the events between them makes the final empty check cover the second launch alone.
    /// </summary>
    [Fact]
    public void ASecondLaunchCountsAndNamesTheStoredGroupWithoutANewDraw()
    {
        RunToGameScene();
        var installed = SaveTool.GetString(GameKey.Data.FirstInstallTimeKey);
        var group = Strategy.Strategy2_5.TestType;
        _ = events.All; // the first launch's events go out before it closes
        host.Quit();
        host.Dispose();
        events.Clear();

        host = Launch();
        RunToGameScene();

        Assert.Equal(2, CommonData.SplashTimes);
        Assert.Equal(installed, SaveTool.GetString(GameKey.Data.FirstInstallTimeKey));
        Assert.Equal(group, Strategy.Strategy2_5.TestType);
        Assert.Empty(events.All);
        Assert.Contains(host.LogEntries, e => e.Message == $"TestGameFlowV25---老用户,---group:{group}");
    }

    /// <summary>
    /// Only the install key is written into the emptied folder, with no stored group, so the launch
    /// takes the returning-user path and logs None instead of drawing a group.
    /// </summary>
    [Fact]
    public void AnInstallFromBeforeTheExperimentNamesGroupNoneAndPlaysThe24Flow()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        host = new HeadlessHost(dataFolder);
        CommonData.IsTest25 = false;
        SaveTool.SetInt(GameKey.Data.FirstInstallKey, 1);
        GameScenes.Register();
        SceneLoader.LoadScene(GameKey.Scene.Splash);

        RunToGameScene();

        Assert.Contains(host.LogEntries, e => e.Message == "TestGameFlowV25---老用户,---group:None");
        Assert.False(CommonData.IsTest25);
    }

    [Fact]
    public void TheBarRisesEvenlyToFullBeforeTheGameSceneShows()
    {
        var splash = EngineObject.FindFirstOfType<Splash>()!;
        var fills = new List<float>();
        while (SceneLoader.ActiveScene.Name == GameKey.Scene.Splash)
        {
            // The fill is read before each frame, so the last entry is the value just before the
            // scene changed, and entry 59 is the fill after 59 frames, about one second in.
            fills.Add(splash.Fill);
            host.RunFrame();
            Assert.True(fills.Count < 600, "the game scene never came");
        }

        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(0.5f, fills[59], 1);
        Assert.Equal("Loading 100%", splash.sliderText.Value);
        // At 60 frames a second this allows 120 to 126 recorded frames.
        Assert.InRange(fills.Count / 60f, 2f, 2.1f);
    }

    [Theory]
    [InlineData(0.456f, 0.456f, "Loading 46%")]
    [InlineData(1.7f, 1f, "Loading 100%")]
    [InlineData(-0.2f, 0f, "Loading 0%")]
    public void TheCaptionShowsTheClampedFillAsAWholePercentage(float value, float fill, string caption)
    {
        var splash = EngineObject.FindFirstOfType<Splash>()!;

        splash.SetSliderFill(value);

        Assert.Equal(fill, splash.Fill, 4);
        Assert.Equal(caption, splash.sliderText.Value);
        // A value below the current fill must be ignored: after 0.456, trying 0.356 leaves the bar
        // at 0.456.
        splash.TrySetSliderFill(fill - 0.1f);
        Assert.Equal(fill, splash.Fill, 4);
    }

    [Fact]
    public void AnInstallDrawnIntoTheTestGroupPlaysThe25FlowAtEveryLaunch()
    {
        // The fixture's launch sends its events once the stand-in is ready, on a task thread; closing before
        // then would leave them queued for the next launch in the same folder.
        _ = events.All;
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        events.Clear();
        // The scripted values steer the group draw made during Launch. The source is reset
        // straight afterwards so that nothing later draws from the script.
        RandomSource.Use(new ScriptedRandom(1, 1));
        host = Launch();
        RandomSource.Reset();
        RunToGameScene();
        Assert.True(CommonData.IsTest25);
        _ = events.All; // as above: this launch's events go out before it closes
        host.Quit();
        host.Dispose();

        host = Launch();
        RunToGameScene();

        Assert.Equal(Strategy2_5Type.Test, Strategy.Strategy2_5.TestType);
        Assert.True(CommonData.IsTest25);
        // The events were last cleared before the first of these two launches, so a single entry
        // means the group is reported once over both.
        Assert.Equal("test", Assert.Single(events.Named("TestGameFlowV25_group")).Value);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void TheFlowOptionFixesTheFlow(int flow, bool is25)
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        host = new HeadlessHost(dataFolder);
        // The option has to be in place before the splash scene loads. No frame is run before the
        // assertion, so the flow must already be settled by the load itself.
        LaunchOptions.Current = new LaunchOptions(Flow: flow);
        GameScenes.Register();
        SceneLoader.LoadScene(GameKey.Scene.Splash);

        Assert.Equal(is25, CommonData.IsTest25);
    }

    [Fact]
    public void TheGameSceneHasASoundForEveryOccasion()
    {
        RunToGameScene();

        var clips = AudioManager.instance!.clips;
        Assert.Equal(Enum.GetValues<AudioType>().Order(), clips.Select(item => item.type).Order());
    }

    /// <summary>
    /// The flag is reset so that a true value left by an earlier launch in the same process can't
    /// pass for this launch's result. Scenes are registered before one is loaded by name.
    /// </summary>
    private HeadlessHost Launch()
    {
        var launched = new HeadlessHost(dataFolder);
        CommonData.IsTest25 = false;
        GameScenes.Register();
        SceneLoader.LoadScene(GameKey.Scene.Splash);
        return launched;
    }

    private void RunToGameScene() =>
        host.RunUntilOrThrow(() => SceneLoader.ActiveScene.Name == GameKey.Scene.Game, 5f, "the game scene");
}
