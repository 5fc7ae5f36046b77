/*
 * Resumes a saved round on the real table through RoundStage and checks where the user's cards end
 * up. Card positions are compared on the X axis after the host has run long enough for movement to
 * settle. The restart, count and played-out cases go through AssertSpread, which wants gaps above
 * 100 units; the closing-up case compares with the row's own GetArrangePosition.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Table;

namespace Cribbage.Tests.Match.Pegging;

/// <summary>A hand laid out again, by a resumed pegging or for its count, shows its cards spread over its slots.</summary>
public class RestoredHandLayoutTests
{
    [Fact]
    public void TheUsersCardsStandSideBySideAfterARestart()
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "JS", userDeals: true);
        round.Run(0.5f);

        AssertSideBySide(round, "6H 6C KH KC");
    }

    [Fact]
    public void TheUsersHandAndThenHisCribStandSideBySideForTheirCounts()
    {
        // The saved callback runs before the stage starts, so fast counting is already on when the
        // scoring phase resumes.
        using var round = new RoundStage(nameof(ScoringState), "6H 6C KH KC", "6D 9S 10D QS", "JS", userDeals: true,
            saved: _ => DataManager.instance!.GetData<SettingData>().fastCounting.val = true);
        var hand = "6H 6C KH KC".Split(' ').Select(round.CardOf).ToList();
        var crib = RoundStage.Game.cribCards.val.Select(id => round.Manager.factory!.cards[id]!).ToList();

        AssertSpreadInTheUsersRow(round, hand, "the user's hand");
        AssertSpreadInTheUsersRow(round, crib, "the user's crib");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUsersHandStandsSideBySideForItsCountAfterAPeggingPlayedOut(bool flow25)
    {
        // Each hand counts 1+2+3+4 = 10, so the running count cannot pass 20 and no card is ever
        // barred by the limit of 31.
        using var round = new RoundStage(nameof(PlayCardsState), "AH 2C 3H 4C", "AD 2S 3D 4S", "JS", flow25: flow25);
        // Taken before play starts, because the loop below empties cardList.
        var hand = "AH 2C 3H 4C".Split(' ').Select(round.CardOf).ToList();
        // The condition also plays the game: on a poll that finds the user free to commit and the
        // cards at rest, it clicks the first card left, until the count begins.
        round.Stage.Host.RunUntilOrThrow(() =>
        {
            var play = round.Manager.state as PlayCardsState;
            if (play is { canCommit: true, cardArrangeing: false } && round.User.cardList.Count > 0)
            {
                EventManager.TriggerEvent(EventKey.GamePlay.OnCardClick, round.User.cardList[0].info.id);
            }

            return round.Manager.state is ScoringState;
        }, 60f, "the count");

        AssertSpreadInTheUsersRow(round, hand, "the user's hand");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHandClosesUpAroundTheRowsCentreAfterEachCardPlayed(bool flow25)
    {
        using var round = new RoundStage(nameof(PlayCardsState), "AH 2C 3H 4C", "AD 2S 3D 4S", "JS", flow25: flow25);
        var row = round.Manager.userCtrl!;
        round.Run(0.5f);
        // Counts the cards left after each play, 3, 2, 1; the fourth play is left out because no
        // card would remain to measure.
        for (var left = 3; left >= 1; left--)
        {
            round.Stage.Host.RunUntilOrThrow(() => round.Manager.state is PlayCardsState { canCommit: true, cardArrangeing: false }, 10f, "the user's turn");
            EventManager.TriggerEvent(EventKey.GamePlay.OnCardClick, round.User.cardList[^1].info.id);
            round.Run(0.8f);

            // Positions are taken relative to the row and sorted, so they line up with slots 0 to
            // left-1 whatever the order in cardList.
            var xs = round.User.cardList.Select(card => card.Transform.Position.X - row.Transform.Position.X).Order().ToArray();
            var expected = Enumerable.Range(0, left).Select(i => row.GetArrangePosition(i, left).X);
            Assert.Equal(expected, xs, (a, b) => Math.Abs(a - b) < 1f);
        }
    }

    private static void AssertSideBySide(RoundStage round, string hand) => AssertSpread(hand.Split(' ').Select(round.CardOf));

    private static void AssertSpreadInTheUsersRow(RoundStage round, List<Card> cards, string what)
    {
        // A card two levels below the user row's target has been handed to a slot; the extra half
        // second lets it finish moving there.
        round.Stage.Host.RunUntilOrThrow(() => cards.TrueForAll(card => card.Transform.Parent?.Parent == round.Manager.userCtrl!.Target), 30f, what);
        round.Run(0.5f);
        // Sorted by X first, so this checks the spacing alone, while AssertSideBySide also demands
        // the listed left-to-right order.
        AssertSpread(cards.OrderBy(card => card.Transform.Position.X));
    }

    private static void AssertSpread(IEnumerable<Card> cards)
    {
        var xs = cards.Select(card => card.Transform.Position.X).ToArray();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > 100f, $"cards overlap: {string.Join(", ", xs)}"));
    }
}
