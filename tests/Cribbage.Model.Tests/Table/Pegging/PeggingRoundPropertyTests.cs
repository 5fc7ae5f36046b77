using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Pegging;

namespace Cribbage.Tests.Table.Pegging;

/// <summary>
/// Whole rounds of play between two hands of four, turns alternating and a go when nothing fits, the way the
/// pegging state drives the pile. Whatever the cards and choices, the count stays at most 31, every card is
/// laid once, and each player's pegging total equals a brute-force re-score of the same sequence of cards.
/// </summary>
public class PeggingRoundPropertyTests
{
    private const int Rounds = 4000;

    [Fact]
    public void Seeded_rounds_keep_the_count_lay_every_card_once_and_score_as_a_plain_recount()
    {
        var failures = new List<string>();
        for (var seed = 0; seed < Rounds && failures.Count < 5; seed++)
        {
            var random = new Random(seed);
            var deal = Enumerable.Range(0, 52).OrderBy(_ => random.Next()).Take(8).Select(id => new CardInfo(id)).ToList();
            var round = new RoundPlay(deal, random, computerSide: seed % 2);
            var problem = round.Play();
            problem ??= CheckAgainstRecount(round);
            if (problem is not null)
            {
                failures.Add($"seed {seed}: {problem}; laid {string.Join(" ", round.Laid.Select(l => $"{l.side}:{l.card}"))}");
            }
        }

        Assert.Empty(failures);
    }

    private static string? CheckAgainstRecount(RoundPlay round)
    {
        var dealt = round.Dealt.Select(card => card.id).Order();
        var laid = round.Laid.Select(play => play.card.id).Order();
        if (!dealt.SequenceEqual(laid))
        {
            return "the laid cards are not the dealt cards, each once";
        }

        var expected = Recount(round.Laid);
        return expected.SequenceEqual(round.Totals) ? null : $"totals {string.Join("/", round.Totals)}, recount {string.Join("/", expected)}";
    }

    // The rules of the play counted from the bare sequence: a series ends at 31, or when the next card would
    // pass 31 (nobody could go on, so its last card takes the go point); the very last card takes one point
    // unless it makes 31.
    private static int[] Recount(IReadOnlyList<(int side, CardInfo card)> laid)
    {
        var totals = new int[2];
        var series = new List<CardInfo>();
        var count = 0;
        var lastSide = -1;
        for (var i = 0; i < laid.Count; i++)
        {
            var (side, card) = laid[i];
            if (count + card.score > 31)
            {
                totals[lastSide] += 1;
                series.Clear();
                count = 0;
            }

            series.Add(card);
            count += card.score;
            lastSide = side;
            var points = count is 15 or 31 ? 2 : 0;

            var same = 0;
            while (same < series.Count && series[series.Count - 1 - same].point == card.point)
            {
                same++;
            }

            points += same * (same - 1);
            for (var length = series.Count; length >= 3; length--)
            {
                var ranks = series.Skip(series.Count - length).Select(c => (int)c.point).Order().ToList();
                if (ranks.Zip(ranks.Skip(1)).All(pair => pair.Second == pair.First + 1))
                {
                    points += length;
                    break;
                }
            }

            if (i == laid.Count - 1 && count != 31)
            {
                points += 1;
            }

            totals[side] += points;
            if (count == 31)
            {
                series.Clear();
                count = 0;
            }
        }

        return totals;
    }

    /// <summary>
    /// One round driven like the pegging state: the non-dealer (side 1) leads; a player without a card that
    /// fits says go; a go after the opponent's go, or a turn of a player without cards whose opponent is go,
    /// clears the series with the go point for whoever laid the last card. The computer's side lays the card
    /// of its choice, the other side a random card that fits.
    /// </summary>
    private sealed class RoundPlay(List<CardInfo> deal, Random random, int computerSide)
    {
        private readonly PeggingPile pile = new();
        private readonly List<CardInfo>[] hands = [deal.GetRange(0, 4), deal.GetRange(4, 4)];
        private readonly bool[] isGo = new bool[2];

        public IReadOnlyList<CardInfo> Dealt => deal;

        public List<(int side, CardInfo card)> Laid { get; } = [];

        public int[] Totals { get; } = new int[2];

        public string? Play()
        {
            var side = 1;
            for (var turn = 0; turn < 64; turn++)
            {
                var other = 1 - side;
                if (hands[side].Count == 0)
                {
                    if (isGo[other])
                    {
                        ClearWithGo();
                    }
                }
                else if (!isGo[side])
                {
                    if (hands[side].All(card => !pile.CanCommit(card)))
                    {
                        isGo[side] = true;
                        if (isGo[other])
                        {
                            ClearWithGo();
                        }
                    }
                    else
                    {
                        var (problem, ended) = Lay(side);
                        if (problem is not null || ended)
                        {
                            return problem;
                        }
                    }
                }

                side = other;
            }

            return "the play never ended";
        }

        private (string? problem, bool ended) Lay(int side)
        {
            var hand = hands[side];
            var (points, choice) = side == computerSide
                ? PeggingChoice.GetBestCommit_Defense(pile.NoDiscards(), hand, pile.MaxScore)
                : (int.MinValue, hand.Where(pile.CanCommit).OrderBy(_ => random.Next()).First());
            if (choice is not { } card)
            {
                return ("the computer chose nothing though a card fits", true);
            }

            var scores = pile.CommitCard(card);
            if (pile.RunningCount > 31)
            {
                return ($"the count reached {pile.RunningCount}", true);
            }

            var atOnce = scores.Where(score => score.scoreType != PlayScoreType.Last).Sum(score => score.score);
            if (points > 0 && points != atOnce)
            {
                return ($"{card} was chosen for {points} points but caught {atOnce}", true);
            }

            Totals[side] += scores.Sum(score => score.score);
            hand.Remove(card);
            Laid.Add((side, card));

            var other = 1 - side;
            switch (pile.NextAction(hand.Count > 0, hands[other].Count > 0, isGo[other]))
            {
                case PeggingClearType.EndPlay:
                    pile.EndPlay();
                    return (hands[0].Count + hands[1].Count == 0 ? null : "the play ended with cards in hand", true);
                case PeggingClearType.ClearAfter31:
                    pile.ClearSeries();
                    Array.Clear(isGo);
                    break;
                case PeggingClearType.ClearWithGo:
                    ClearWithGo();
                    break;
            }

            return (null, false);
        }

        private void ClearWithGo()
        {
            pile.ClearSeries();
            Array.Clear(isGo);
            Totals[Laid[^1].side] += PlayCardScoreInfo.go.score;
        }
    }
}
