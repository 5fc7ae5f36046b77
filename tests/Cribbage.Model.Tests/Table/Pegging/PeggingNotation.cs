using Cribbage.Rules;
using Cribbage.Table;
using Cribbage.Table.Pegging;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Pegging;

/// <summary>
/// A play written as the cards laid in order with "|" where a series was cleared ("KS QS JS | 5H 5D"), and
/// scores written as "Type points" items ("_15 2, Pair 6"), so the tables read like a game.
/// </summary>
internal static class PeggingNotation
{
    /// <summary>Lays the play on a new pile; returns it with the scores of the last card laid.</summary>
    public static (PeggingPile pile, IReadOnlyList<PlayCardScoreInfo> lastScores) Lay(string play)
    {
        var pile = new PeggingPile();
        IReadOnlyList<PlayCardScoreInfo> lastScores = [];
        foreach (var token in play.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                pile.ClearSeries();
            }
            else
            {
                lastScores = pile.CommitCard(Card(token));
            }
        }

        return (pile, lastScores);
    }

    public static List<PlayCardScoreInfo> Scores(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(item => item.Split(' '))
            .Select(parts => new PlayCardScoreInfo(Enum.Parse<PlayScoreType>(parts[0]), int.Parse(parts[1])))
            .ToList();

    public static string Name(CardInfo? card) => card is { } value ? Cribbage.Tests.Rules.CardNotation.Name(value) : "";
}
