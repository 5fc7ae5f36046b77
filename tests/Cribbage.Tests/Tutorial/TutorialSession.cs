using Cribbage.Match;
using Cribbage.Playtest;
using Engine.Platform;

namespace Cribbage.Tests.Tutorial;

/// <summary>A program launched for the first time in a fresh data folder, in one flow, torn down with the test.</summary>
public sealed class TutorialSession : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tutorial-" + Guid.NewGuid().ToString("N"));

    public TutorialSession(int flow, int seed = 7)
    {
        RandomSource.Reset(seed);
        Session = GameSession.Launch(dataFolder, flow);
        Player = new GuidePlayer(Session);
        Session.Host.FrameRan += Player.Look;
    }

    public GameSession Session { get; }

    public GuidePlayer Player { get; }

    public GamePlayManager Manager => Session.Manager!;

    /// <summary>Plays the tutorial as asked until <paramref name="reached"/> holds.</summary>
    public void PlayUntil(Func<bool> reached, string awaited) =>
        GameDriver.PlayUntil(Session, Player.Act, new GameWatch(), reached, awaited, 300f);

    /// <summary>The table with the first-launch offer answered "Skip": a normal game, the overlay idle.</summary>
    public void SkipOffer()
    {
        var table = new TablePlayer(Session, Cribbage.App.Data.GameLevel.Standard);
        GameDriver.PlayUntil(Session, table.Act, new GameWatch(), () => Manager.state is SelectBankerState, "the cut of a normal game");
    }

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
