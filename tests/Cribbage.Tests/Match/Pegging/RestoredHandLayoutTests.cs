using Cribbage.Match;

namespace Cribbage.Tests.Match.Pegging;

/// <summary>A resumed pegging shows the user's hand spread over its slots, so every card can be seen and played.</summary>
public class RestoredHandLayoutTests
{
    [Fact]
    public void TheUsersCardsStandSideBySideAfterARestart()
    {
        using var round = new RoundStage(nameof(PlayCardsState), "6H 6C KH KC", "6D 9S 10D QS", "JS", userDeals: true);
        round.Run(0.5f);

        var xs = new[] { "6H", "6C", "KH", "KC" }.Select(card => round.CardOf(card).Transform.Position.X).ToArray();

        Assert.Equal(xs.Order(), xs);
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > 100f, $"cards overlap: {string.Join(", ", xs)}"));
    }
}
