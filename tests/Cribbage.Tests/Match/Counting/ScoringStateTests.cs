/*
 * Runs the counting of a round on a table opened directly in ScoringState and checks bookings,
 * skipping, restarts, replay, pop-ups and what follows the round. Counting builds the table from
 * the hands and start card, and lets a test change the saved record and settings through its saved
 * callback. Tests then step the host until a score cell, a dialog or the state name shows that the
 * wanted moment has come. CountedToTheEnd runs on to EmptyState and returns the scores as text,
 * which several tests compare with the text from Uninterrupted.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Tests.Match.Pegging;
using System.Numerics;
using Cribbage.Table;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Match.Counting;

/// <summary>The three counts of a round on the real table, resumed from a saved counting as a restart resumes it.</summary>
public class ScoringStateTests
{
    // The user does not deal: the user's hand (12) is counted first, then the computer's (8), then its crib.
    /// <summary>Long enough for every group's pop-up of three counts (about two seconds each) and the totals.</summary>
    private const float CountingSeconds = 45f;

    private const string UserHand = "5S 6S 4H 10D";
    private const string AiHand = "7C 8D 9H 2S";

    [Fact]
    public void AHandThatTakesItsOwnerPast120EndsTheGameBeforeTheOtherCounts()
    {
        // With the 5C turned, this hand is worth 29, so 115 + 29 = 144 passes the winning score
        // and the total must be held at 121. The pegging sum is also set to 115 so that it
        // accounts for the whole starting total.
        using var round = Counting("5S 5H 5D JC", AiHand, "5C", saved: game => (game.userScore.val, game.playSocreSum.val) = (115, 115));

        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.gameOver.val, CountingSeconds, "the game's end");
        // Four more seconds give the later counts time to book if they were still running, so the
        // zeros below show that the game's end stopped them.
        round.Run(4f);

        Assert.Equal((121, 0), round.Scores);
        Assert.Equal((0, 0), (RoundStage.Game.aiCurRoundHand.val, RoundStage.Game.aiCurRoundCrib.val));
    }

    [Fact]
    public void AHandWithoutAGroupStillShowsItsTotalAndTheNextCountFollows()
    {
        // These cards score nothing with the king: every value is even, so no fifteen is possible,
        // and there is no pair, run, flush or jack.
        using var round = Counting("2H 4H 6D 8C", AiHand, "KC");
        var userPopUps = round.Manager.playerGetScoreCtrl!.user!;
        var totalShown = false;

        round.Stage.Host.RunUntilOrThrow(() =>
        {
            // Collected on each frame, because the pop-up may have finished by the time the
            // dealer's count is booked.
            totalShown |= userPopUps.isPlaying;
            return RoundStage.Game.aiCurRoundHand.val > 0;
        }, 6f, "the dealer's count");

        Assert.True(totalShown);
        Assert.Equal((0, 0), (RoundStage.Game.userCurRoundHand.val, round.Scores.user));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void SimpleOrSkippedCountsHopNoCardButBookEveryTotal(bool simple, bool skip, bool hops)
    {
        // Read before this test's own table is opened, since the property opens and disposes
        // another table and the game record is reached through static members.
        var expected = Uninterrupted;
        // Past the first skip, whose prompt would stop the clock.
        using var round = Counting(UserHand, AiHand, "KC", simple: simple, saved: _ => DataManager.instance!.GetData<SettingData>().skipCount.val = 2);
        if (skip)
        {
            round.Manager.OnSkip();
        }

        var hopped = false;
        // A hop leaves the card where it began, so the offset has to be watched on each frame;
        // looking only at the end would miss it.
        var counted = CountedToTheEnd(round, () => hopped |= round.CardOf("5S").VisualOffset != System.Numerics.Vector2.Zero);

        Assert.Equal(hops, hopped);
        Assert.Equal(expected, counted);
    }

    [Fact]
    public void InThe25FlowTheDealersHandIsDimmedOnlyWhileTheOtherHandIsCounted()
    {
        using var round = Counting(UserHand, AiHand, "KC", flow25: true);
        var dealers = AiHand.Split(' ').Select(round.CardOf).ToList();
        // The shadow object is what dims a card, and all four cards must have it active for the
        // hand to count as dimmed.
        bool Dimmed() => dealers.All(card => card.shadow.GameObject.ActiveSelf);

        round.Run(0.2f);
        Assert.True(Dimmed());
        Assert.DoesNotContain(UserHand.Split(' ').Select(round.CardOf), card => card.shadow.GameObject.ActiveSelf);

        // The booking of the computer's hand marks the change of turn; the short run after it lets
        // the shadows go off before they are checked.
        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.aiCurRoundHand.val > 0, 10f, "the dealer's count");
        round.Run(0.1f);
        Assert.DoesNotContain(dealers, card => card.shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSkipButtonWaitsUnderTheCountedHandAndATapOnItSkipsTheRestOfTheCounting()
    {
        var expected = Uninterrupted;
        // The detailed presentation leaves time to see the button under both hands, and a skip
        // count of 2 keeps the first-skip prompt from opening on the tap.
        using var round = Counting(UserHand, AiHand, "KC", simple: false, saved: _ => DataManager.instance!.GetData<SettingData>().skipCount.val = 2);
        var skip = round.Manager.skipBtn!;
        round.Run(0.1f);
        Assert.True(skip.GameObject.ActiveInHierarchy);
        Assert.Equal(round.Manager.skipRoot[0].Position, skip.Transform.Position);

        // The button moves from skipRoot[0] to skipRoot[1] when the computer's hand is counted, so
        // its position tells whose turn it is.
        round.Stage.Host.RunUntilOrThrow(() => skip.Transform.Position == round.Manager.skipRoot[1].Position, 20f, "the computer's count");
        Assert.True(skip.GameObject.ActiveInHierarchy);
        Assert.True(RoundStage.Game.userCurRoundHand.val > 0);

        round.Stage.Host.Click(skip);

        Assert.True(round.State<ScoringState>().tempSkip);
        Assert.False(skip.GameObject.ActiveInHierarchy);
        // The check inside the callback runs on each frame up to the end, so a button that came
        // back for a later count would fail here.
        Assert.Equal(expected, CountedToTheEnd(round, () => Assert.False(skip.GameObject.ActiveInHierarchy)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyTheFirstSkipEverAsksWhetherToSkipAlways(int skipsBefore, bool asks)
    {
        using var round = Counting(UserHand, AiHand, "KC", saved: _ =>
            DataManager.instance!.GetData<SettingData>().skipCount.val = skipsBefore);

        // Skipping twice shows that the second call neither undoes the skip nor pushes the saved
        // count past 2.
        round.Manager.OnSkip();
        round.Manager.OnSkip();

        Assert.Equal(asks, DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var tip) && tip!.title.Value == ScoringState.SkipTipTitle);
        // Both rows end at 2: from 0 the sum 0 + 1 is 1, which selects 2, and from 1 the sum is
        // already 2.
        Assert.Equal(skipsBefore + 1 == 1 ? 2 : skipsBefore + 1, DataManager.instance!.GetData<SettingData>().skipCount.val);
        Assert.True(round.State<ScoringState>().tempSkip);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void ARestartDuringACountEndsWithTheTotalsAndSumsOfAnUninterruptedCount(int interruptedCount, bool flow25)
    {
        var expected = Uninterrupted;
        using var round = Counting(UserHand, AiHand, "KC", flow25: flow25);
        var game = RoundStage.Game;
        // Each count is recognised by its own cell becoming positive, so the restart comes just
        // after that count was booked and before the round has ended.
        Func<bool> reached = interruptedCount switch
        {
            1 => () => game.userCurRoundHand.val > 0,
            2 => () => game.aiCurRoundHand.val > 0,
            _ => () => game.aiCurRoundCrib.val > 0,
        };
        round.Stage.Host.RunUntilOrThrow(reached, CountingSeconds, "a booking of the count");

        // Loading starts again from the record that already holds some bookings. Unless those are
        // taken back first, the repeated counts would add them twice and the final text would
        // differ. The expected text comes from the flow without flow25, so the flow must not
        // change the totals either.
        round.Manager.LoadGame();

        Assert.Equal(expected, CountedToTheEnd(round));
    }

    public static TheoryData<int, int, int, bool, bool> RoundEnds => new()
    {
        // finished games, round of the game, rate prompts shown, rated, the rate prompt comes first
        { 0, 1, 0, false, false },
        { 1, 1, 0, false, true },
        { 1, 1, 0, true, false },
        { 2, 3, 0, false, false },
        { 1, 1, 8, false, false },
        { 2, 1, 7, false, true },
    };

    [Theory]
    [MemberData(nameof(RoundEnds))]
    public void TheResultsFollowTheRatePromptOnlyWhenItIsDue(int games, int rounds, int shown, bool rated, bool prompts)
    {
        using var round = Counting(UserHand, AiHand, "KC", saved: game =>
        {
            game.roundCount.val = rounds;
            var data = DataManager.instance!;
            // The finished games are supplied as wins on the easy level; rounds, prompts shown and
            // the rated flag go into the record and user data before the state starts.
            data.GetData<TotalUserGameData>().easy.wins = games;
            data.GetData<UserData>().rateDialogShowCount.val = shown;
            data.GetData<UserData>().isRate.val = rated;
        });
        var dialogs = DialogManager.instance!;

        // Waits for whichever comes first, since a due rate prompt holds back the results and
        // EmptyState may not be reached while it is open.
        round.Stage.Host.RunUntilOrThrow(
            () => round.Stage.StateName == nameof(EmptyState) || dialogs.TryGetOpenDialog<RateDialog>(out _), CountingSeconds, "the end of the round");
        Assert.Equal(prompts, dialogs.TryGetOpenDialog<RateDialog>(out var rate));
        // Showing the prompt counts as one use, so 7 becomes 8 in the last row, while rows without
        // a prompt leave the number alone.
        Assert.Equal(prompts ? shown + 1 : shown, DataManager.instance!.GetData<UserData>().rateDialogShowCount.val);
        if (prompts)
        {
            Assert.False(dialogs.TryGetOpenDialog<ScoringDialog>(out _));
            // The results open only after the prompt is closed, so they must be absent before this
            // call and present after the short run.
            rate!.Close(false);
            round.Run(1f);
        }

        Assert.True(dialogs.TryGetOpenDialog<ScoringDialog>(out _));
        Assert.Equal(nameof(EmptyState), round.Stage.StateName);
        Assert.Equal(nameof(EmptyState), RoundStage.Game.gamePlayType.val);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputersPopUpsStandLowerWithItsHandWhileTheHandsAreCountedAndGoBackAfter(bool flow25)
    {
        using var round = Counting(UserHand, AiHand, "KC", flow25: flow25);
        var popUps = round.Manager.playerGetScoreCtrl!;
        // Read afresh at each call, because the same pop-up is moved down for the counting and
        // back to its pegging height at the end.
        float AiShowY() => Engine.UI.RectTransform.Of(popUps.ai!).AnchoredPosition.Y;

        round.Run(0.2f);
        Assert.Equal(popUps.aiHandY, AiShowY());

        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(EmptyState), CountingSeconds, "the rest after the round");
        Assert.Equal(popUps.aiPeggingY, AiShowY());
    }

    [Fact]
    public void ADoubleTapOnContinueDealsOnce()
    {
        using var round = Counting(UserHand, AiHand, "KC");
        round.Stage.Host.RunUntilOrThrow(() => round.Stage.StateName == nameof(EmptyState), CountingSeconds, "the rest after the round");
        var rounds = RoundStage.Game.roundCount.val;

        // Both raises come before any frame is run, so the second arrives while the first is at
        // most just handled. It must not add another round.
        GameEvents.GamePlay.NextRound.Raise();
        GameEvents.GamePlay.NextRound.Raise();
        round.Run(0.5f);

        Assert.Equal(rounds + 1, RoundStage.Game.roundCount.val);
        Assert.Equal(nameof(DealCardsState), round.Stage.StateName);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheCribComesUpFaceUpIntoTheDealersRowAndIsCountedThere(bool flow25, bool userDeals)
    {
        using var round = Counting(UserHand, AiHand, "KC", flow25: flow25, userDeals: userDeals);
        var manager = round.Manager;
        var game = RoundStage.Game;
        var row = userDeals ? manager.userCtrl!.Transform : manager.aiCtrl!.Transform;
        var flag = manager.cribFlagCtrl!.flyingFlag!;
        var dealersHand = (userDeals ? UserHand : AiHand).Split(' ').Select(round.CardOf).ToList();
        // Looked up again at each call. Ids without a card on the table are dropped, so the test
        // for four cards fails until the whole crib exists.
        List<Card> Crib() => game.cribCards.val.Select(id => manager.factory!.cards[id]).OfType<Card>().ToList();
        bool CribUp() => Crib() is { Count: 4 } crib && crib.All(card => Within(card.Transform, row) && card.IsFrontShown);
        var flewToTheRow = false;

        round.Stage.Host.RunUntilOrThrow(() =>
        {
            // Must be remembered across frames, as the wait ends only once the flag is hidden
            // again. The flight counts when the visible flag comes within one unit of
            // DiscardEndPos while the computer's canvas is sorted on its own.
            flewToTheRow |= flag.GameObject.ActiveSelf && manager.aiCtrl!.canvas!.OverrideSorting &&
                Vector3.Distance(flag.Transform.Position, manager.DiscardEndPos) < 1f;
            return CribUp() && !flag.GameObject.ActiveSelf;
        }, CountingSeconds, "the crib in the dealer's row");
        round.Run(0.5f);

        // Only the 2.5 flow flies the flag; in the other flow the crib arrives without it, so the
        // remembered value must stay false.
        Assert.Equal(flow25, flewToTheRow);
        Assert.False(manager.aiCtrl!.canvas!.OverrideSorting);
        Assert.All(Crib(), card => Assert.Equal(Vector3.One, card.Transform.LocalScale));
        Assert.DoesNotContain(dealersHand, card => card.GameObject.ActiveSelf);
        CountedToTheEnd(round);
        Assert.True((userDeals ? game.userCurRoundCrib : game.aiCurRoundCrib).val > 0);
    }

    [Fact]
    public void ANewGameWhileTheCribFlagFliesLeavesNoFlagOnTheTable()
    {
        using var round = Counting(UserHand, AiHand, "KC", flow25: true);
        var flag = round.Manager.cribFlagCtrl!.flyingFlag!;
        round.Stage.Host.RunUntilOrThrow(() => flag.GameObject.ActiveSelf, CountingSeconds, "the crib flag's flight");

        // The new game starts in the middle of the flight, so leaving the counting has to hide the
        // flag and give the canvas its normal sorting back.
        round.Manager.StartGame();
        round.Run(1f);

        Assert.Equal(nameof(SelectBankerState), round.Stage.StateName);
        Assert.False(flag.GameObject.ActiveSelf);
        Assert.False(round.Manager.aiCtrl!.canvas!.OverrideSorting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARePlayShowsTheThreeCountsAgainAndBooksNothing(bool flow25)
    {
        using var round = Counting(UserHand, AiHand, "KC", flow25: flow25);
        // Stops the counting that began with the table, so that no pending step can book between
        // taking the text and the replay.
        round.Manager.StopPhaseSteps();
        var before = Booked();
        var state = round.State<ScoringState>();
        // Set beforehand to show that RePlay clears it; a skip left on would pass over the counts
        // that are to be shown again.
        state.tempSkip = true;
        var popUps = round.Manager.playerGetScoreCtrl!.user!;
        var shown = false;

        state.RePlay();

        Assert.False(state.tempSkip);
        Assert.Equal(before, CountedToTheEnd(round, () => shown |= popUps.isPlaying));
        Assert.True(shown);
    }

    /// <summary>
    /// Climbs from the card's parent to the root, so a card in a slot nested at any depth of the
    /// row is found. The card itself is not compared, and running out of parents gives false.
    /// </summary>
    private static bool Within(Transform card, Transform row)
    {
        for (var t = card.Parent; t != null; t = t.Parent)
        {
            if (t == row)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A saved counting of the round; in the simple presentation unless the test looks at the details.</summary>
    private static RoundStage Counting(
        string user, string ai, string start, bool flow25 = false, Action<GamePlayData>? saved = null, bool simple = true, bool userDeals = false) =>
        new(nameof(ScoringState), user, ai, start, userDeals: userDeals, flow25: flow25, saved: game =>
        {
            // Written before the callback runs, so a test's own changes to the settings have the
            // last word.
            DataManager.instance!.GetData<SettingData>().fastCounting.val = simple;
            saved?.Invoke(game);
        });

    /// <summary>
    /// Plays a complete counting on its own table at each read, so a test should read it once and
    /// keep the text.
    /// </summary>
    private static string Uninterrupted
    {
        get
        {
            using var round = Counting(UserHand, AiHand, "KC");
            return CountedToTheEnd(round);
        }
    }

    private static string CountedToTheEnd(RoundStage round, Action? eachFrame = null)
    {
        round.Stage.Host.RunUntilOrThrow(() =>
        {
            // The callback runs before the state is tested, so it also sees the frame on which the
            // counting ends.
            eachFrame?.Invoke();
            return round.Stage.StateName == nameof(EmptyState);
        }, 60f, "the end of the counting");
        return Booked();
    }

    /// <summary>
    /// Covers totals, hand and crib sums and the round's cells, so a count booked twice shows up
    /// even where the total is held at 121. Pegging cells are left out.
    /// </summary>
    private static string Booked()
    {
        var d = RoundStage.Game;
        return $"{d.userScore.val} {d.aiScore.val} hand {d.handSocreSum.val}/{d.aihandSocreSum.val} crib {d.cribSocreSum.val}/{d.aicribSocreSum.val} " +
            $"round {d.userCurRoundHand.val} {d.userCurRoundCrib.val} {d.aiCurRoundHand.val} {d.aiCurRoundCrib.val}";
    }
}
