/*
 * Checks the decisions of the pegging phase as plain function calls, without a stage or a running
 * clock. Each row hands one rule its inputs, either as bare values or in a small record filled by
 * hand, and compares the answer. The same rules are at work on the real table in
 * PeggingStateTests.
 */
using Cribbage.App.Data;
using Cribbage.Match.Pegging;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match.Pegging;

public class PeggingRulesTests
{
    /// <summary>
    /// A card fits when the lowest value held is no more than the room: 5 into 5 is played, 5 into
    /// 4 means go. int.MaxValue goes with an empty hand, so nothing ever fits. The opponent's go
    /// matters only to a player who cannot play: it decides between passing on and clearing the
    /// series.
    /// </summary>
    [Theory]
    // holds a card, is go, opponent go, room under 31, lowest card held
    [InlineData(false, false, false, 31, int.MaxValue, TurnStep.PassTurn)]
    [InlineData(false, true, true, 10, int.MaxValue, TurnStep.ClearThenPass)]
    [InlineData(true, true, false, 3, 5, TurnStep.ToOpponent)]
    [InlineData(true, true, true, 3, 5, TurnStep.AwaitClear)]
    [InlineData(true, false, false, 4, 5, TurnStep.SayGo)]
    [InlineData(true, false, true, 5, 5, TurnStep.Play)]
    [InlineData(true, false, false, 31, 10, TurnStep.Play)]
    public void TheTurnGoesToWhoCanPlay(bool holdsCard, bool isGo, bool opponentIsGo, int room, int lowest, TurnStep expected) =>
        Assert.Equal(expected, PeggingTurn.Decide(holdsCard, isGo, opponentIsGo, room, lowest));

    /// <summary>
    /// The user moves exactly when the two flags differ: a pass under way (switching) turns the
    /// turn named by userCommit over to the other side.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void AResumeDuringAPassGivesTheTurnToTheOpponentOfWhoHadJustPlayed(bool userCommit, bool switching, bool userMoves) =>
        Assert.Equal(userMoves, PeggingTurn.UserMovesOnResume(userCommit, switching));

    [Theory]
    [InlineData(false, 3, false, false, false)]
    [InlineData(true, 0, false, false, true)]
    [InlineData(true, 2, false, true, true)]
    [InlineData(true, 2, true, true, false)]
    public void OnlyTheFirstEffectiveHintBetweenTwoPlaysCostsAHint(bool usersTurn, int bestPoints, bool hinted, bool effective, bool consumes) =>
        Assert.Equal((effective, consumes), PeggingHint.Decide(usersTurn, bestPoints, hinted));

    [Theory]
    [InlineData("5H", "10H", true)]
    [InlineData("", "10H", true)] // the user's cards are all laid: the turn passes to the computer
    [InlineData("", "", false)]
    public void AResumedPlayChecksInTheRecordBeingRestoredThatSomeoneHoldsACard(string userLeft, string aiLeft, bool resumes)
    {
        // The three cards named for each side are all in the pile, so only the row's extra card is
        // still held. With both extras empty nobody can move, and the check must throw.
        var data = new GamePlayData();
        data.userCards.val = Ids("AS 2S 3S " + userLeft);
        data.aiCards.val = Ids("KH QH JH " + aiLeft);
        data.cardPile.val = Ids("AS KH 2S QH 3S JH");
        data.cardPile2.val = Ids("AS KH 2S QH");

        var failure = Record.Exception(() => PeggingResume.CheckSomeoneHoldsCard(data));

        Assert.Equal(resumes, failure is null);
        Assert.Equal(resumes ? null : PeggingResume.FailureMessage, failure?.Message);
    }

    /// <summary>
    /// The first row is the one due case, and each other row changes a single value of it: the tip
    /// already shown, no or two finished games, or a second round.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)]
    [InlineData(1, 1, 1, false)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 2, 1, false)]
    [InlineData(0, 1, 2, false)]
    public void TheManualCountTipComesAtTheFirstPeggingAfterTheFirstFinishedGameOnly(int manualCount, int gameCount, int curRound, bool due)
    {
        var settings = new SettingData();
        settings.manualCount.val = manualCount;
        settings.gameCount.val = gameCount;

        Assert.Equal(due, ManualCountTip.IsDue(settings, curRound));
    }
}
