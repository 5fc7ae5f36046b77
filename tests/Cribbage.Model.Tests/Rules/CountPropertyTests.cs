using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

/// <summary>
/// The fast count and the group listing fill their buckets in different orders and are written apart;
/// over many deals they must still agree, and the count must match the well-known totals of all hands.
/// The sweep of every five-card set with each start card runs in the benchmark; here a seeded sample.
/// </summary>
public class CountPropertyTests
{
    [Fact]
    public void The_fast_count_equals_the_sum_of_the_listed_groups_for_sampled_hands_and_cribs()
    {
        var random = new Random(20240611);
        var engine = new GameScoreHelp();
        var failures = new List<string>();
        for (var deal = 0; deal < 20_000 && failures.Count < 5; deal++)
        {
            var five = Enumerable.Range(0, 52).OrderBy(_ => random.Next()).Take(5).ToList();
            for (var start = 0; start < 5; start++)
            {
                var hand = five.Where((_, k) => k != start).ToList();
                var cards = hand.ConvertAll(id => new CardInfo(id));
                var startCard = new CardInfo(five[start]);
                var handListed = engine.GetHandsScoreEnumerator(hand, five[start]).Sum(group => group.score);
                var cribListed = engine.GetCribsScoreEnumerator(hand, five[start]).Sum(group => group.score);
                var handCounted = engine.GetHandsCradScore(cards, startCard);
                var cribCounted = engine.GetCribsCradScore(cards, startCard);
                if (handListed != handCounted || cribListed != cribCounted)
                {
                    failures.Add($"{string.Join(",", cards)} start {startCard}: hand {handCounted}/{handListed}, crib {cribCounted}/{cribListed}");
                }
            }
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void Counting_every_hand_with_every_start_card_gives_the_known_distribution()
    {
        var histogram = new long[30];
        Parallel.For(0, 52, () => new long[30], (a, _, local) => CountHandsFrom(a, local), local =>
        {
            lock (histogram)
            {
                for (var score = 0; score < local.Length; score++)
                {
                    histogram[score] += local[score];
                }
            }
        });

        Assert.Equal(12_994_800, histogram.Sum());
        Assert.Equal(61_974_180, histogram.Select((hands, score) => hands * score).Sum());
        Assert.Equal((1_009_008, 0, 0, 0, 0, 76, 4), (histogram[0], histogram[19], histogram[25], histogram[26], histogram[27], histogram[28], histogram[29]));
    }

    // Every hand whose lowest card id is a, with every start card from the rest of the deck.
    private static long[] CountHandsFrom(int a, long[] histogram)
    {
        var engine = new GameScoreHelp();
        var hand = new List<CardInfo> { new(a), default, default, default };
        for (var b = a + 1; b < 52; b++)
        {
            hand[1] = new CardInfo(b);
            for (var c = b + 1; c < 52; c++)
            {
                hand[2] = new CardInfo(c);
                for (var d = c + 1; d < 52; d++)
                {
                    hand[3] = new CardInfo(d);
                    for (var s = 0; s < 52; s++)
                    {
                        if (s != a && s != b && s != c && s != d)
                        {
                            histogram[engine.GetHandsCradScore(hand, new CardInfo(s))]++;
                        }
                    }
                }
            }
        }

        return histogram;
    }
}
