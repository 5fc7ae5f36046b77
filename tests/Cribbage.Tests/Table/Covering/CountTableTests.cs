/*
 * Plays the counting of two fixed hands and samples the screen every 0.1 s of simulated time for
 * as long as ScoringState lasts. Each sample uses DrawnOver.AssertClear, which compares the bounds
 * of what is drawn and forgives an overlap of up to 14 units for a card's shadow. It also passes
 * when one side draws nothing, so the tests skip such moments, count the remaining looks and
 * require a minimum number of them.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Tests.Isolation;
using Cribbage.Tests.Match.Pegging;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>
/// While the hands are counted the computer's cards keep clear of its score and of its pegs on the board, and the
/// user's pop-ups of the start card.
/// </summary>
public class CountTableTests
{
    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheComputersCountedCardsLeaveItsScoreAndPegsInSight(bool flow25, bool userDeals)
    {
        using var round = new RoundStage(nameof(ScoringState), "5H 5C 10H JC", "5D 5S QD KS", "JS", userDeals: userDeals, flow25: flow25,
            saved: _ => DataManager.instance!.GetData<SettingData>().fastCounting.val = false);
        var manager = round.Manager;
        // The pill is the image behind the score text, found on the text's parent, so the whole
        // background is kept clear and not just the digits.
        var pill = manager.playerScore!.aiScore!.Transform.Parent!.GameObject.GetComponent<Image>()!;
        var pegs = manager.scoreboardCtrl!.GameObject.GetComponentsInChildren<Transform>()
            .Where(node => node.GameObject.Name.StartsWith("AIPeg", StringComparison.Ordinal)).ToList();
        // With no pegs found, the loop over them below would check nothing and still pass.
        Assert.NotEmpty(pegs);
        var start = manager.factory!.cards[RoundStage.Game.communityCard.val]!;

        round.Stage.Host.RunUntilOrThrow(() => manager.state is ScoringState, 3f, "the count");
        // Looked at while a group is shown, the cards at rest or lifted; between groups they may slide over anything.
        var looks = 0;
        // The bound of 200 steps stops the loop after 20 s of simulated time if the count never
        // ends.
        for (var i = 0; manager.state is ScoringState && i < 200; i++)
        {
            round.Run(0.1f);
            if (!manager.ScorePopUpsPlaying)
            {
                continue;
            }

            // The 24 flow's counted cards hop up and back at once; the 25 flow's stay up while their group shows.
            looks++;
            if (flow25)
            {
                DrawnOver.AssertClear(manager.aiCtrl!, pill, "the computer's cards");
            }

            pegs.ForEach(peg => DrawnOver.AssertClear(manager.aiCtrl!, peg, "the computer's cards"));
            // The texts are fetched anew at each look, so the check covers the ones present at
            // that moment.
            foreach (var text in manager.playerGetScoreCtrl!.user!.GetComponentsInChildren<Text>())
            {
                DrawnOver.AssertClear(text, start, "the user's count pop-up");
            }
        }

        // A count that showed no groups would otherwise pass without a single comparison.
        Assert.True(looks > 10, $"only {looks} looks at shown groups");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheComputersHandOrCribBoxLeavesItsCardsItsPopUpAndTheCribFlagInSight(bool userDeals)
    {
        using var round = new RoundStage(nameof(ScoringState), "5H 5C 10H JC", "5D 5S QD KS", "JS", userDeals: userDeals,
            saved: _ => DataManager.instance!.GetData<SettingData>().fastCounting.val = false);
        var manager = round.Manager;
        var show = manager.playerGetScoreCtrl!.ai!;
        round.Stage.Host.RunUntilOrThrow(() => manager.state is ScoringState, 3f, "the count");
        var looks = 0;
        // At most 600 steps, or 60 s of simulated time, are allowed for the count.
        for (var i = 0; manager.state is ScoringState && i < 600; i++)
        {
            round.Run(0.1f);
            // The box may not exist yet or may draw nothing, and neither case counts as a look.
            if (show.scoringScoreObj is not { } box || DrawnOver.Seen(box).Count == 0)
            {
                continue;
            }

            looks++;
            DrawnOver.AssertClear(box, manager.aiCtrl!, "the computer's HAND or CRIB box");
            DrawnOver.AssertClear(box, show.mainText!, "the computer's HAND or CRIB box");
            DrawnOver.AssertClear(box, show.scoringMainText!, "the computer's HAND or CRIB box");
            // The flag is compared only while it is active in the scene, since the computer does
            // not show it in every round.
            if (round.Ai.haveCribFlag is { } flag && flag.GameObject.ActiveInHierarchy)
            {
                DrawnOver.AssertClear(box, flag, "the computer's HAND or CRIB box");
            }
        }

        Assert.True(looks > 5, $"only {looks} looks at the computer's box");
    }
}
