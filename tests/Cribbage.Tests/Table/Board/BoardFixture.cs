using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table.Board;
using Cribbage.Table.Layout;
using Cribbage.Table.ScorePopups;
using Cribbage.Tests.App;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Board;

/// <summary>The peg board as the table lays it out, in a headless host, over the saved game record.</summary>
public abstract class BoardFixture : FrameTest
{
    protected BoardFixture()
    {
        var root = new GameObject("Table").AddComponent<RectTransform>();
        root.GameObject.AddComponent<Canvas>();
        // A match controller that never starts: the table reads the game record through it.
        Manager = new GameObject("manager").AddComponent<GamePlayManager>();
        Manager.Enabled = false;
        Manager.user = new GameObject("user").AddComponent<User>();
        Manager.ai = new GameObject("ai").AddComponent<AI>();
        Manager.user.Init(Manager);
        Manager.ai.Init(Manager);
        (Board, Scores) = ScoreBoardBuilder.Build(root, Manager);
        Popups = ScorePopupsBuilder.Build(root, Board, Manager, Manager.Flow);
        Board.ResetScore();
    }

    protected GamePlayManager Manager { get; }

    protected PlayerGetScoreCtrl Popups { get; }

    protected GameScoreBoardCtrl Board { get; }

    protected PlayerScore Scores { get; }

    protected static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    protected GameScoreBoardFlag UserPegs => Board.userflag!;

    protected GameScoreBoardFlag AiPegs => Board.aiflag!;

    protected GameScoreBoardPoints UserTrack => Board.userPoints!;

    /// <summary>The scores the two pegs stand on, first peg then second.</summary>
    protected (int, int) UserPegScores => (UserPegs.flag1.score, UserPegs.flag2.score);

    /// <summary>The highest lit scoring hole, checked against every hole so a gap would show.</summary>
    protected int LitScore(GameScoreBoardPoints track)
    {
        var lit = track.points.Skip(2).TakeWhile(p => p.isLit).Count();
        Assert.All(track.points.Skip(2 + lit), p => Assert.False(p.isLit));
        Assert.True(track.points[0].isLit && track.points[1].isLit, "the start holes are always lit");
        return lit;
    }

    /// <summary>Where a peg stands, compared with the hole of its score.</summary>
    protected static bool StandsOn(FlagItem peg, GameScoreBoardPointItem hole) =>
        System.Numerics.Vector3.Distance(peg.Flag.LocalPosition, hole.Transform.LocalPosition) < 0.01f;

    protected void SettleHops() => Host.RunUntilOrThrow(() => !Board.isPlaying, 5f, "the pegs to land");
}
