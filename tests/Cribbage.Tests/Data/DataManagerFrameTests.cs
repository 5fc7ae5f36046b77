/*
 * Changes records while a HeadlessHost is running, ends the host, then opens the same folder again
 * to see what reached the disk. xUnit builds a new instance for each test, so each one works in a
 * temp folder of its own, which Dispose deletes. ReadBack replaces the static current
 * PreferenceStore, so the tests call it only after the host's using block has ended.
 */
using Cribbage.App.Data;
using Engine.Hosting;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.Data;

/// <summary>The record manager as the frame loop drives it: first in the frame, on the game clock, at focus loss and at quit.</summary>
public class DataManagerFrameTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cribbage-frames-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Scaled time counts here: 9 s at scale 1 passes the eight-second limit, 7 s does not, and 20
    /// s at scale 0 adds nothing. The unsaved cases expect 5, the default hintCount, which also
    /// shows that disposing the host does not save by itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 9f, true)]
    [InlineData(1f, 7f, false)]
    [InlineData(0f, 20f, false)]
    public void TheTimedPassFollowsTheGameClock(float timeScale, float seconds, bool saved)
    {
        using (var host = new HeadlessHost(folder))
        {
            DataManager.instance!.GetData<UserData>().hintCount.val = 9;
            EngineTime.TimeScale = timeScale;
            host.RunSeconds(seconds);
        }

        Assert.Equal(saved ? 9 : 5, ReadBack().GetData<UserData>().hintCount.val);
    }

    [Fact]
    public void LosingFocusSavesEvenWhileTheGameClockIsStopped()
    {
        using (var host = new HeadlessHost(folder))
        {
            DataManager.instance!.GetData<SettingData>().muggins.val = true;
            EngineTime.TimeScale = 0f;
            host.RunFrame();
            host.LoseFocus();
        }

        Assert.True(ReadBack().GetData<SettingData>().muggins.val);
    }

    [Fact]
    public void NothingIsLostWhenTheProgramIsClosedBeforeTheTimer()
    {
        using (var host = new HeadlessHost(folder))
        {
            var records = DataManager.instance!;
            records.GetData<UserData>().userName.val = "Ann";
            records.GetData<GamePlayData>().userScore.val = 42;
            records.GetData<UserGameData>().pro.wins = 3;
            // The wins count is assigned directly and not through a cell's val, so the record has
            // to be marked by hand.
            records.SetDirty<UserGameData>();
            host.RunFrame();
            host.Quit();
            Assert.NotNull(DataManager.instance);
        }

        using (new HeadlessHost(folder))
        {
            var records = DataManager.instance!;
            Assert.Equal("Ann", records.GetData<UserData>().userName.val);
            Assert.Equal(42, records.GetData<GamePlayData>().userScore.val);
            Assert.Equal(3, records.GetData<UserGameData>().pro.wins);
        }
    }

    // A second launch on the same folder, outside any host: what is on disk now.
    private DataManager ReadBack()
    {
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(folder);
        return new DataManager();
    }
}
