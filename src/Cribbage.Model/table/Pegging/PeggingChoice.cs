using Cribbage.Rules;

namespace Cribbage.Table.Pegging;

/// <summary>
/// Which card of a hand to lay on the current series: the card that scores most at once (the hint), and the
/// computer's choice, which takes that card whenever one scores and otherwise plays safe.
/// </summary>
/// <remarks>
/// A card fits when its counting value is at most <c>maxScore</c>, 31 minus the running count. Both choices
/// only read the series and the hand. When no card fits they give (<see cref="int.MinValue"/>, none).
/// </remarks>
public static class PeggingChoice
{
    private const int LeadWeight = 20;
    private const int SafeRunWeight = 30;
    private const int DangerWeight = -10;
    private const int Ace = (int)CardPoint._1;
    private const int King = (int)CardPoint.K;

    /// <summary>
    /// The first card in hand order with the most points at once (fifteen, thirty-one, run, pair; never the
    /// last-card or go point); (0, the first card that fits) when none scores.
    /// </summary>
    public static (int points, CardInfo? card) GetBestCommit(IReadOnlyList<CardInfo> series, IReadOnlyList<CardInfo> cards, int maxScore)
    {
        (int points, CardInfo? card) choice = (int.MinValue, null);
        foreach (var card in cards)
        {
            if (card.score > maxScore)
            {
                continue;
            }

            var points = PeggingScorer.CatchScoreWithCommit(series, card).Sum(info => info.score);
            if (points > choice.points)
            {
                choice = (points, card);
            }
        }

        return choice;
    }

    /// <summary>
    /// The computer's card: the best scoring card when one scores; otherwise, with 0 points, the fitting card
    /// of the highest weight, the first in hand order among equals. A card that leaves 5 or 21 (a fifteen or
    /// thirty-one for a ten) weighs -10; a card next in rank to the last card weighs 30 when the computer can
    /// answer either run the opponent may then make, else -10; a lead weighs 20; any other card its rank
    /// distance to the last card.
    /// </summary>
    public static (int points, CardInfo? card) GetBestCommit_Defense(IReadOnlyList<CardInfo> series, IReadOnlyList<CardInfo> cards, int maxScore)
    {
        var choice = GetBestCommit(series, cards, maxScore);
        if (choice.points != 0)
        {
            return choice;
        }

        var count = PeggingScorer.GetCardPileScoreSum(series);
        CardInfo? last = series.Count > 0 ? series[^1] : null;
        CardInfo? chosen = null;
        var chosenWeight = int.MinValue;
        foreach (var card in cards)
        {
            if (card.score > maxScore)
            {
                continue;
            }

            var weight = Weigh(card, count, last, cards, maxScore);
            if (weight > chosenWeight)
            {
                chosen = card;
                chosenWeight = weight;
            }
        }

        return (0, chosen);
    }

    /// <summary>The index of the first card of rank <paramref name="point"/> that fits; -1 when there is none.</summary>
    public static int PointIndexOf(IReadOnlyList<CardInfo> cards, int point, int maxScore)
    {
        // A rank beyond ace or king is never held; it must not wrap round onto a real card.
        if (point is < Ace or > King)
        {
            return -1;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            if ((int)cards[i].point == point && cards[i].score <= maxScore)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The counting value of a rank, also for the ranks beyond ace and king that the weighing names.</summary>
    public static int PointToScore(int point) => Math.Clamp(point + 1, 1, 10);

    private static int Weigh(CardInfo card, int count, CardInfo? last, IReadOnlyList<CardInfo> cards, int maxScore)
    {
        if (count + card.score is 5 or 21)
        {
            return DangerWeight;
        }

        if (last is not { } lastCard)
        {
            return LeadWeight;
        }

        var rank = (int)card.point;
        var distance = Math.Abs(rank - (int)lastCard.point);
        if (distance != 1)
        {
            return distance;
        }

        // The card and the last card make a two-card sequence low..low+1; the opponent may extend it at
        // either end, and each such run needs an answer that extends it again within the count.
        var low = Math.Min(rank, (int)lastCard.point);
        var high = low + 1;
        var answersBelow = CanAnswer(card, low - 1, low - 2, high + 1, cards, maxScore);
        var answersAbove = CanAnswer(card, high + 1, low - 1, high + 2, cards, maxScore);
        return answersBelow && answersAbove ? SafeRunWeight : DangerWeight;
    }

    // Whether, after the opponent lays the threat rank on the card, the computer holds a rank that extends the
    // three-card run at one end (below or above) without passing the count. An impossible threat rank (below
    // the ace, above the king) is weighed all the same.
    private static bool CanAnswer(CardInfo card, int threat, int below, int above, IReadOnlyList<CardInfo> cards, int maxScore)
    {
        var afterThreat = card.score + PointToScore(threat);
        return Answers(below) || Answers(above);

        bool Answers(int answer) =>
            PointIndexOf(cards, answer, maxScore) != -1 && afterThreat + PointToScore(answer) <= maxScore;
    }
}
