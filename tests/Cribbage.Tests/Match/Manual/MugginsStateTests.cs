/*
 * Drives manual counting through taps and button clicks on a headless table and checks claims,
 * hints, muggins, skipping, resuming and the game's end. Manual builds a round saved in the
 * counting state, and UserCountOpen waits until the user's cards can be tapped. Claim then raises
 * cards and presses the add button, while the finish button passes the count on from the user's
 * hand to the dealer's and then the crib. Expected values come from the live game data, the
 * state's own lists and the results dialog. Waits run on the host's clock, so input must follow a
 * wait for touchable cards.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Engine.Platform;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Manual;
using Cribbage.Tests.Match.Pegging;
using Engine.UI;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Match.Manual;

/// <summary>A round counted by hand on the real table, resumed from a saved manual counting as a restart resumes it.</summary>
public class MugginsStateTests
{
    /// <summary>
    /// Limit for waits that span whole counts; a wait that runs past its limit throws and names
    /// what it was waiting for.
    /// </summary>
    private const float Seconds = 60f;

    /// <summary>
    /// Two of three kings answer that a better group exists, but two of three fives, which together
    /// also make fifteen, answer invalid. The jack of clubs needs the club start card raised with
    /// it to claim his nobs.
    /// </summary>
    public static TheoryData<string, string, string[], CountBtnMsgType?, string> Answers => new()
    {
        // hand, start card, cards raised, the add button's answer (none: it claims), its caption
        { "KS KH KD 5C", "AC", ["KS", "5C"], null, "FIFTEEN" },
        { "KS KH KD 5C", "AC", ["KS", "KH"], CountBtnMsgType.HasBetter, "COUNT" },
        { "KS KH KD 5C", "AC", ["KS"], CountBtnMsgType.Invalid, "COUNT" },
        { "5S 5H 5D 2C", "AC", ["5S", "5H"], CountBtnMsgType.Invalid, "COUNT" },
        { "JC 2H 7D 9S", "4C", ["JC"], CountBtnMsgType.Invalid, "COUNT" },
        { "JC 2H 7D 9S", "4C", ["JC", "4C"], null, "NOBS" },
        { "2H 4S 6D 8C", "KC", ["2H", "4S"], CountBtnMsgType.Invalid, "COUNT" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheAddButtonClaimsOnlyAnUnclaimedGroupAndTellsWhyNot(string hand, string start, string[] raised, CountBtnMsgType? answer, string caption)
    {
        using var round = Manual(hand, "7C 8D 9H QS", start);
        UserCountOpen(round);
        foreach (var card in raised)
        {
            round.Tap(card);
        }

        var count = round.State<MugginsState>();
        var window = round.Manager.manualScoreWindow!;
        Assert.Equal(caption, window.addText.Value);
        // The mask covers the add button exactly when there is a reason to refuse the claim.
        Assert.Equal(answer is not null, window.addMask.ActiveSelf);
        if (answer is { } reason)
        {
            Assert.Equal(reason, count.GetCurMatchType());
            // A click on the masked button must book nothing, so both scores stay at zero.
            round.Stage.Host.Click(window.addBtn);
            Assert.Equal((0, 0), round.Scores);
        }
    }

    [Fact]
    public void AGroupClaimedAlreadyIsNamedSoAndTheTwoOrdersOfAFifteenAndAPairBookTheSame()
    {
        foreach (var order in new[] { new[] { "5S 10D", "5S 5H" }, ["5S 5H", "5S 10D"] })
        {
            // Declared inside the loop, so each order gets its own table, disposed before the next
            // one is built.
            using var round = Manual("5S 5H 10D 2C", "7C 8D 9H QS", "AC");
            UserCountOpen(round);
            var window = round.Manager.manualScoreWindow!;
            foreach (var group in order)
            {
                Claim(round, group.Split(' '));
            }

            // Three claims: the fifteens 5S 10D and 5H 10D and the pair; the first two are of either order.
            Claim(round, ["5H", "10D"]);
            // Raises the pair again after it was claimed, which must be told apart from cards that
            // form no group.
            round.Tap("5S");
            round.Tap("5H");
            Assert.Equal(CountBtnMsgType.IsMatched, round.State<MugginsState>().GetCurMatchType());
            // Two fifteens and a pair at 2 points each make 6, and with no group left the finish
            // button is open.
            Assert.Equal(6, RoundStage.Game.userCurRoundHand.val);
            Assert.False(window.finishMask.ActiveSelf);
            // The first list holds the user's claims; a repeated pair would make it four.
            Assert.Equal(3, round.State<MugginsState>().tempInfos[0].Count);
        }
    }

    [Fact]
    public void AHintRaisesTheFirstUnclaimedGroupAndCostsOnceUntilItIsClaimed()
    {
        using var round = Manual("5S 5H 10D 2C", "7C 8D 9H QS", "AC");
        UserCountOpen(round);
        var count = round.State<MugginsState>();

        // Both hints point at the same unclaimed group, so only the first is charged.
        var first = count.Hint();
        var again = count.Hint();
        Assert.Equal((true, true, false), (first.isEffective, first.isConsumeHint, again.isConsumeHint));
        Assert.Equal("FIFTEEN", round.Manager.manualScoreWindow!.addText.Value);

        // The hint has already raised the cards, so the add button claims them without a tap.
        round.Stage.Host.Click(round.Manager.manualScoreWindow.addBtn);
        round.Stage.Host.RunUntilOrThrow(() => !round.Manager.ScorePopUpsPlaying, 5f, "the claim's pop-up");
        // With that fifteen claimed, the next hint concerns another group and is charged again.
        Assert.True(count.Hint().isConsumeHint);
    }

    [Fact]
    public void WithoutMugginsTheFinishButtonOpensOnlyOnceEveryGroupIsClaimed()
    {
        // The user holds a single group, 7S with 8D, so one claim is enough to lift the mask.
        using var round = Manual("7S 8D AC 3H", "4C 6D 9H QS", "QC");
        UserCountOpen(round);
        var window = round.Manager.manualScoreWindow!;
        Assert.True(window.finishMask.ActiveSelf);

        // Clicking while masked must not move the count on from the user.
        round.Stage.Host.Click(window.finishBtn);
        Assert.Equal(CountIsGo.Player, RoundStage.Game.countIsGO.val);

        Claim(round, ["7S", "8D"]);
        Assert.False(window.finishMask.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatTheUserLeavesIsTakenByTheComputerOnlyWithMuggins(bool muggins)
    {
        // Pro, one fifteen and nothing the computer could overlook.
        using var round = Manual("7S 8D AC 3H", "4C 6D 9H QS", "QC", muggins: muggins);
        UserCountOpen(round);
        // Without muggins the finish button stays masked until the fifteen is claimed; with
        // muggins it is left for the computer to take.
        if (!muggins)
        {
            Claim(round, ["7S", "8D"]);
        }

        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);
        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.countIsGO.val == CountIsGo.Banker, Seconds, "the dealer's count");

        var game = RoundStage.Game;
        var claims = game.trueInfoGroups.val.groups;
        // The same 2 points go to one side or the other. In the claims, list 0 is the user's hand
        // count and list 2 the computer's.
        Assert.Equal((muggins ? 0 : 2, muggins ? 2 : 0), (game.userFinishCurRoundHand.val, game.aiFinishCurRoundHand.val));
        Assert.Equal((muggins ? 0 : 1, muggins ? 1 : 0), (claims[0].list.Count, claims[2].list.Count));
    }

    [Fact]
    public void AGroupTheComputerOverlooksIsTheUsersByMugginsAndTheResultsShowEveryonesShare()
    {
        // Easy, six fifteens in the computer's hand: the fourth to sixth may be overlooked; this seed overlooks one.
        using var round = Manual("7S 8D AC 3H", "5C 5D 10S KH", "QC", muggins: true, level: GameLevel.Easy,
            saved: game => game.cribCards.val = Ids("KD 2H 9C 4D"));
        // Set once the table is up and before the computer's count, so that its overlooking draws
        // start from a known point.
        RandomSource.Reset(OverlookingSeed);
        UserCountOpen(round);
        // Finishing with nothing claimed leaves the fifteen 7S 8D, worth 2, to the computer.
        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);
        // The computer's cards turn touchable once its own claims are done, and only then can the
        // user claim what it left.
        round.Stage.Host.RunUntilOrThrow(
            () => round.State<MugginsState>() is { curPlayer: AI } count && count.curCards.TrueForAll(card => card.touchable),
            Seconds, "the computer's count open to claims");
        var count = round.State<MugginsState>();
        // Copied because claiming removes groups from the live list, which must not change while
        // the loop below walks it.
        var overlooked = count.allCardsGroup_Cur.ToList();
        Assert.NotEmpty(overlooked);

        foreach (var group in overlooked)
        {
            Claim(round, group.infos.Select(Name).ToArray());
        }

        var taken = overlooked.Sum(group => group.score);
        Assert.Equal(taken, count.mugginsScoreSum);
        // The user claimed nothing in the own hand, so the hand total consists of muggins points
        // alone.
        Assert.Equal(taken, RoundStage.Game.userCurRoundHand.val);
        Assert.Equal(overlooked.Count, count.tempInfos[0].Count);

        FinishEveryCount(round);
        var results = DialogManager.instance!.TryGetOpenDialog<ScoringDialog>(out var dialog) ? dialog! : throw new InvalidOperationException("no results");
        // What one side missed is what the other took: the user missed 2 and gained the overlooked
        // points, and the computer's figures mirror that.
        Assert.Equal((0, 2, taken), (results.user.handStay, results.user.missedScore, results.user.mugginsScore));
        Assert.Equal((2, taken), (results.ai.mugginsScore, results.ai.missedScore));
        Assert.Equal((taken, 2), (RoundStage.Game.mugginScore.val, RoundStage.Game.missedScore.val));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSkipButtonStandsUnderTheComputersCountOnlyWithoutMuggins(bool muggins)
    {
        // The user's cards are all even or worth ten and form no group, so the finish button is
        // open even without muggins.
        using var round = Manual("2H 4S 6D 8C", "5S 5H 5D JC", "KC", muggins: muggins);
        UserCountOpen(round);
        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);
        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.countIsGO.val == CountIsGo.Banker, Seconds, "the dealer's count");
        round.Run(0.1f);

        var skip = round.Manager.skipBtn!;
        Assert.Equal(!muggins, skip.GameObject.ActiveSelf);
        if (!muggins)
        {
            // Skipped, the computer's groups are booked at once, with no pop-up of their own.
            round.Stage.Host.Click(skip);
            round.Run(0.6f);
            // Seven fifteens give 14, three fives 6 and the jack of the start card's suit 1, which
            // makes 21.
            Assert.Equal(21, RoundStage.Game.aiCurRoundHand.val);
        }
        else
        {
            // Called directly, as there is no button to press; with muggins the call must leave
            // the count unskipped.
            round.Manager.OnSkip();
            Assert.False(round.State<MugginsState>().IsSkip);
        }
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 0)]
    public void AResumeDuringTheCribCountBringsUpOnlyTheCribInThe25FlowAndTheHandsLieInThePileInThe24(bool flow25, int handsInThePile)
    {
        // The saved count stands at the crib, so both hands have been counted before the table is
        // rebuilt.
        using var round = Manual("7S 8D AC 3H", "4C 6D 9H QS", "QC", flow25: flow25, saved: game => game.countIsGO.val = CountIsGo.Crib);
        round.Run(1f);

        // The 25 flow never takes the hands' cards out of the pool; the 24 flow lays them in the pile's cleared row.
        var hands = Ids("7S 8D AC 3H 4C 6D 9H QS").Select(id => round.Manager.factory!.cards[id]).ToList();
        Assert.Equal(flow25 ? 0 : 8, hands.Count(card => card is not null));
        // A card that was made may lie in the pile, but not in either player's row.
        Assert.DoesNotContain(hands, card => card is not null && (Under(card.Transform, round.Manager.userCtrl!.Transform) || Under(card.Transform, round.Manager.aiCtrl!.Transform)));
        Assert.Equal(handsInThePile, round.Manager.cardPileCtrl!.discards.Count);
        // The cards now being counted are the crib's, in their saved order.
        Assert.Equal(RoundStage.Game.cribCards.val.Select(id => round.Manager.factory!.cards[id]!), round.State<MugginsState>().curCards);
        Assert.DoesNotContain(round.Stage.Host.LogEntries, entry => entry.Message.StartsWith("HideCard"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputerClaimsFromItsCribOnlyOnceTheCribHasComeUp(bool flow25)
    {
        using var round = Manual("7S 8D AC 3H", "4C 6D 9H QS", "QC", flow25: flow25, saved: game =>
        {
            game.countIsGO.val = CountIsGo.Crib;
            // These four hold several fifteens with the queen, and a pair, so the computer is
            // certain to have something to claim.
            game.cribCards.val = Ids("5C 5H KD 10C");
        });
        var window = round.Manager.manualScoreWindow!;

        // A group shown in either half of the score window marks the first claim. The crib is
        // inspected at that moment, when a claim made too early would find cards still growing or
        // on their way.
        round.Stage.Host.RunUntilOrThrow(() => window.top.cardGroupsRoot.ChildCount + window.bottom.cardGroupsRoot.ChildCount > 0, 10f, "the first claim");

        // Up means grown, in the computer's row and slid into its slots, the flying crib flag put away.
        var crib = round.State<MugginsState>().curCards;
        Assert.Equal(4, crib.Count);
        Assert.All(crib, card => Assert.True(Under(card.Transform, round.Manager.aiCtrl!.Transform) && card.Transform.LocalScale.X > 0.99f));
        Assert.False(round.Manager.cribFlagCtrl!.flyingFlag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheEntrysForcedSaveAlreadyNamesTheManualCountingAndHoldsTheRoundsTrueGroups()
    {
        // Starts in the card play, not in a saved counting, so that entering the counting state is
        // what triggers the save.
        using var round = new RoundStage(nameof(PlayCardsState), "7S 8D AC 3H", "4C 6D 9H QS", "QC");
        RoundStage.Game.curManual.val = true;

        round.Manager.ChangeState<MugginsState>(false);

        // Read from disk, since the data in memory would look right even if nothing had been
        // saved.
        var file = File.ReadAllText(Path.Combine(round.Stage.Host.DataFolder, Engine.Storage.PreferenceStore.FileName));
        // The store keeps the game data as a JSON string inside its own JSON, so it is parsed
        // twice.
        var saved = Engine.Json.JsonCodec.FromJson<GamePlayData>(System.Text.Json.Nodes.JsonNode.Parse(file)!["GamePlayData.json"]!["string"]!.GetValue<string>());
        Assert.Equal(nameof(MugginsState), saved.gamePlayType.val);
        // The user's hand has one fifteen, the computer's a fifteen and a pair; the crib is listed for both.
        var origin = saved.originInfoGroups.val.groups.Select(list => list.list.Count).ToList();
        Assert.Equal((1, 2, origin[1]), (origin[0], origin[2], origin[3]));
    }

    [Fact]
    public void AResumeAfterTheCribWasCountedGoesToTheRoundsEndAndBooksNothingAgain()
    {
        using var round = Manual("7S 8D AC 3H", "4C 6D 9H QS", "QC", muggins: true, saved: game =>
        {
            // Points from the crib are already part of these totals, so counting it again would
            // raise the computer above 40.
            game.countIsGO.val = CountIsGo.Finished;
            (game.userScore.val, game.aiScore.val, game.aiCurRoundCrib.val, game.aiFinishCurRoundCrib.val) = (30, 40, 4, 4);
            (game.playSocreSum.val, game.aiplaySocreSum.val, game.aicribSocreSum.val) = (30, 36, 4);
            game.mugginScore.val = 3;
        });
        round.Run(1f);

        var game = RoundStage.Game;
        // The round's end shows as the empty state with the results open.
        Assert.Equal(nameof(EmptyState), round.Stage.StateName);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<ScoringDialog>(out _));
        Assert.Equal((30, 40, 4, 3), (game.userScore.val, game.aiScore.val, game.aiCurRoundCrib.val, game.mugginScore.val));
    }

    [Fact]
    public void TheComputerPassing120EndsTheGameAfterItsTotalAndNoCountFollows()
    {
        // 115 plus the hand's 21 would be 136; the total must stop at 121.
        using var round = Manual("2H 4S 6D 8C", "5S 5H 5D JC", "KC", saved: game => (game.aiScore.val, game.aiplaySocreSum.val) = (115, 115));
        UserCountOpen(round);
        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);

        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.gameOver.val, Seconds, "the game's end");
        // Gives a crib count that wrongly followed the time to start and book points.
        round.Run(3f);

        var game = RoundStage.Game;
        Assert.Equal((0, 121), round.Scores);
        Assert.Equal(0, game.aiCurRoundCrib.val);
        // The claims that ended the game are still on record for the computer's hand.
        Assert.NotEmpty(game.trueInfoGroups.val.groups[2].list);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameEndingInTheMiddleOfACountLeavesNoneOfItsCardsOnTheTable(bool flow25)
    {
        using var round = Manual("2H 4S 6D 8C", "5S 5H 5D JC", "KC", flow25: flow25, saved: game => (game.aiScore.val, game.aiplaySocreSum.val) = (115, 115));
        UserCountOpen(round);
        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);

        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.gameOver.val, Seconds, "the game's end");
        round.Run(1f);

        // The start card is included because it is counted with the hand; pool slots whose card
        // was never made are null and drop out here.
        var counted = Ids("5S 5H 5D JC KC").Select(id => round.Manager.factory!.cards[id]).OfType<Card>();
        // A card that has left the table is shrunk to zero width.
        Assert.All(counted, card => Assert.Equal(0f, card.Transform.LocalScale.X));
    }

    [Fact]
    public void LeavingDuringTheComputersWaitBooksNothingMore()
    {
        using var round = Manual("2H 4S 6D 8C", "5S 5H 5D JC", "KC");
        UserCountOpen(round);
        round.Stage.Host.Click(round.Manager.manualScoreWindow!.finishBtn);
        round.Stage.Host.RunUntilOrThrow(() => RoundStage.Game.countIsGO.val == CountIsGo.Banker, Seconds, "the dealer's count");
        // Stops shortly after the dealer's count begins, before the computer has booked a point.
        round.Run(0.2f);

        round.Manager.ChangeState<EmptyState>(false);
        // Long enough for a claim still pending from the state just left to show up in the scores.
        round.Run(10f);

        Assert.Equal((0, 0), round.Scores);
        Assert.False(round.Manager.manualScoreWindow.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoRestartsInOneCountEndWithTheTotalsOfAnUninterruptedCountAndEachGroupOnce(bool flow25)
    {
        // Plays the round to its end and sums it up as one string, so a single comparison covers
        // totals, hands, cribs and the number of claims.
        string Played(int restarts)
        {
            using var round = Manual("5S 5H 10D 2C", "7C 8D 9H QS", "AC", flow25: flow25);
            for (var i = 0; i < restarts; i++)
            {
                UserCountOpen(round);
                // Each restart comes right after a claim, so the reload could lose that fifteen or
                // book it twice; either would change the summary.
                Claim(round, ["5S", "10D"]);
                round.Manager.LoadGame();
            }

            ClaimAllToTheEnd(round);
            var d = RoundStage.Game;
            var claims = d.trueInfoGroups.val.groups.Select(list => list.list.Count);
            return $"{d.userScore.val} {d.aiScore.val} hand {d.handSocreSum.val}/{d.aihandSocreSum.val} crib {d.cribSocreSum.val}/{d.aicribSocreSum.val} claims {string.Join(",", claims)}";
        }

        Assert.Equal(Played(0), Played(2));
    }

    /// <summary>A seed with which the computer overlooks a fifteen of its hand in the fixture above.</summary>
    private const int OverlookingSeed = 1;

    /// <summary>
    /// Resumes a round in the counting state, at the Pro level unless told otherwise. The caller's
    /// changes run last, so they can override the values set here.
    /// </summary>
    private static RoundStage Manual(
        string user, string ai, string start, bool muggins = false, bool flow25 = false, GameLevel level = GameLevel.Pro, Action<GamePlayData>? saved = null) =>
        new(nameof(MugginsState), user, ai, start, flow25: flow25, saved: game =>
        {
            game.curManual.val = true;
            game.curMuggins.val = muggins;
            game.gameLevel.val = level;
            saved?.Invoke(game);
        });

    private static bool Under(Engine.Objects.Transform node, Engine.Objects.Transform row)
    {
        // Starts at the parent, so a node does not count as lying under itself; reaching the root
        // without a match gives false.
        for (var t = node.Parent; t != null; t = t.Parent)
        {
            if (t == row)
            {
                return true;
            }
        }

        return false;
    }

    private static void UserCountOpen(RoundStage round) =>
        round.Stage.Host.RunUntilOrThrow(
            () => round.Manager.state is MugginsState { curPlayer: User } count && count.curCards.TrueForAll(card => card.touchable),
            5f, "the user's count");

    /// <summary>
    /// Leaves the table ready for the next claim: the pop-up has ended and the cards can be tapped
    /// again. Without that wait a following tap could fall on cards that do not respond yet.
    /// </summary>
    private static void Claim(RoundStage round, string[] cards)
    {
        foreach (var card in cards)
        {
            round.Tap(card);
        }

        round.Stage.Host.Click(round.Manager.manualScoreWindow!.addBtn);
        round.Stage.Host.RunUntilOrThrow(
            () => !round.Manager.ScorePopUpsPlaying && round.State<MugginsState>().curCards.TrueForAll(card => card.touchable), 10f, "the claim");
    }

    /// <summary>Claims nothing more: every count open to the user is finished at once, to the rest after the round.</summary>
    private static void FinishEveryCount(RoundStage round)
    {
        var window = round.Manager.manualScoreWindow!;
        // The condition also acts: each time it is polled it clicks the finish button if that is
        // open, until the round leaves the counting.
        round.Stage.Host.RunUntilOrThrow(() =>
        {
            if (round.Manager.state is MugginsState && window.finishObj.ActiveInHierarchy && !window.finishMask.ActiveSelf && !round.Manager.ScorePopUpsPlaying)
            {
                round.Stage.Host.Click(window.finishBtn);
            }

            return round.Stage.StateName == nameof(EmptyState);
        }, Seconds, "the end of the counting");
    }

    /// <summary>Claims every group of the user's counts and finishes each, to the rest after the round.</summary>
    private static void ClaimAllToTheEnd(RoundStage round)
    {
        round.Stage.Host.RunUntilOrThrow(() =>
        {
            if (round.Manager.state is MugginsState { curPlayer: User } count && count.curCards.TrueForAll(card => card.touchable) && !round.Manager.ScorePopUpsPlaying)
            {
                // Claimed groups leave this list, so its first entry is the next one to claim, and
                // an empty list means the count can be finished.
                if (count.allCardsGroup_Cur.FirstOrDefault() is { } group)
                {
                    // Runs a wait of its own inside the outer one, so the claim is complete before
                    // the end is checked.
                    Claim(round, group.infos.Select(Name).ToArray());
                }
                else if (!round.Manager.manualScoreWindow!.finishMask.ActiveSelf)
                {
                    round.Stage.Host.Click(round.Manager.manualScoreWindow.finishBtn);
                }
            }

            return round.Stage.StateName == nameof(EmptyState);
        }, Seconds, "the end of the counting");
    }
}
