/*
 * Plays the computer's turn on a started match stage without a display and watches when a card
 * lands on the pile. Each test deals fixed hands with Hands, calls SelectAndCommit, which returns
 * before the card is played, and then runs frames of the host until the card is there or had time
 * to come. Times are therefore the host's frame time, not wall time.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Platform;

namespace Cribbage.Tests.Match;

/// <summary>The computer's pegging card on the real table: its thinking time, its pauses and its refusals.</summary>
public class ComputerPlayTests : IDisposable
{
    /// <summary>
    /// Not readonly, as the tutorial test puts another stage here; Manager and Pile read it anew at
    /// each use and so follow the change.
    /// </summary>
    private MatchStage stage = new MatchStage().Started();

    public void Dispose()
    {
        // The flag is static and would outlive a test that failed before clearing it.
        CommonData.GuidePlay4 = false;
        stage.Dispose();
    }

    private GamePlayManager Manager => stage.Manager;

    private CardPileCtrl Pile => Manager.cardPileCtrl!;

    /// <summary>A fresh play: the user holds one card, the computer the given ones; the pile is empty.</summary>
    private void Hands(int[] computer, int[] user)
    {
        // Cards are added to the hands without emptying them first, so call this once for each
        // stage.
        Manager.ChangeState<EmptyState>(false);
        (Manager.user!.type, Manager.ai!.type) = (PlayerType.Banker, PlayerType.Player);
        Pile.OnNewRound();
        Manager.user.cardList.AddRange(user.Select(id => Manager.factory!.Get(id)));
        Manager.ai.cardList.AddRange(computer.Select(id => Manager.factory!.Get(id)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheComputerCommitsBetweenItsShortestAndLongestThinkingTime(int seed)
    {
        RandomSource.Reset(seed);
        Hands([3, 20], [30]);

        Manager.ai!.SelectAndCommit();
        var elapsed = 0f;
        while (Pile.cards.Count == 0 && elapsed < 3f)
        {
            stage.Host.RunFrame();
            elapsed += stage.Host.FrameSeconds;
        }

        // The card is noticed only after the frame that played it, hence one frame of tolerance.
        // If no card comes, the loop gives up at about 3 seconds.
        Assert.InRange(elapsed, AI.MinThinkSeconds, AI.MaxThinkSeconds + stage.Host.FrameSeconds);
        var played = Assert.Single(Pile.cards);
        Assert.True(played.isSelect);
        Assert.DoesNotContain(played, Manager.ai.cardList);
        Assert.Same(Manager.ai, Manager.lastCommint);
    }

    [Fact]
    public void AFinishedGameOrALeftPhaseGetsNoComputerCard()
    {
        Hands([3, 20], [30]);
        MatchStage.Game.gameOver.val = true;
        Manager.ai!.SelectAndCommit();
        stage.Host.RunSeconds(1.5f);
        Assert.Empty(Pile.cards);

        MatchStage.Game.gameOver.val = false;
        Manager.ai.SelectAndCommit();
        // Still within the thinking time: a card played by now would fail the last check.
        stage.Host.RunSeconds(0.5f);
        Manager.StopPhaseSteps();
        stage.Host.RunSeconds(1.5f);
        Assert.Empty(Pile.cards);
    }

    [Fact]
    public void WithNoCardUnder31TheComputerSaysGoInsteadOfCommittingNothing()
    {
        // The user's K, Q and 5 make 25; the computer's 9 and 7 do not fit.
        Hands([8, 6], [12, 24, 4]);
        // Loops over a copy, so that the hand may change as its cards are committed. Card ids
        // count from 0 in suits of 13: 12 is a K, 24 a Q and 4 a 5. The computer's lowest card,
        // the 7, would make 32.
        foreach (var card in Manager.user!.cardList.ToList())
        {
            Manager.lastCommint = Manager.user;
            Pile.CommitCard(card, Manager.user);
        }

        Manager.ai!.SelectAndCommit();
        stage.Host.RunSeconds(1.3f);

        Assert.Equal(3, Pile.cards.Count);
        Assert.True(Manager.ai.isGo);
        Assert.True(MatchStage.Game.aiIsGO.val);
        Assert.Equal(2, Manager.ai.cardList.Count);
        Assert.DoesNotContain(stage.Host.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheComputerWaitsPastItsThinkingTimeWhileTheTutorialsCountTipIsPending()
    {
        stage.Dispose();
        stage = new MatchStage(flow25: true).Started();
        Hands([3, 20], [30]);
        CommonData.GuidePlay4 = true;

        Manager.ai!.SelectAndCommit();
        stage.Host.RunSeconds(2f);
        Assert.Empty(Pile.cards);

        CommonData.GuidePlay4 = false;
        // Two frames are enough, so the wait ends with the flag and no new thinking time begins.
        stage.Host.RunFrames(2);
        Assert.Single(Pile.cards);
    }

    [Fact]
    public void TheComputerWaitsPastItsThinkingTimeWhileAScorePopUpPlays()
    {
        Hands([3, 20], [30]);
        // A queue of pop-ups that outlasts the longest thinking time.
        for (var i = 0; i < 4; i++)
        {
            Manager.GetPeggingScore(Manager.user!, new PlayCardScoreInfo(Cribbage.Table.PlayScoreType._15, 2), -1f, getScore: false);
        }


        Manager.ai!.SelectAndCommit();
        // Just past the longest thinking time, so only the pop-ups can still hold the card back.
        stage.Host.RunSeconds(AI.MaxThinkSeconds + 0.05f);
        Assert.True(Manager.ScorePopUpsPlaying);
        Assert.Empty(Pile.cards);
        stage.Host.RunUntilOrThrow(() => Pile.cards.Count > 0, 6f, "the computer's card");

        // Checked as soon as the card lies on the pile: it came after the last pop-up, not between
        // two of them.
        Assert.False(Manager.ScorePopUpsPlaying);
    }
}
