using Cribbage.Rules;

namespace Cribbage.Tests.Rules;

/// <summary>
/// Cards written the way a player reads them: rank (A, 2..10, J, Q, K) then suit (S, H, D, C), e.g.
/// "5S JC 10H". Keeps the case tables readable.
/// </summary>
internal static class CardNotation
{
    private const string Suits = "SHDC";

    public static CardInfo Card(string text)
    {
        var suit = Suits.IndexOf(text[^1]);
        var rankText = text[..^1];
        var rank = rankText switch
        {
            "A" => 0,
            "J" => 10,
            "Q" => 11,
            "K" => 12,
            _ => int.Parse(rankText) - 1,
        };
        if (suit < 0 || rank is < 0 or > 12)
        {
            throw new FormatException($"Not a card: {text}");
        }

        return new CardInfo((CardPoint)rank, (CardDecor)suit);
    }

    public static List<CardInfo> Cards(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    public static List<int> Ids(string text) => Cards(text).ConvertAll(card => card.id);

    public static string Name(CardInfo card)
    {
        var rank = card.point switch
        {
            CardPoint._1 => "A",
            CardPoint.J => "J",
            CardPoint.Q => "Q",
            CardPoint.K => "K",
            var number => ((int)number + 1).ToString(),
        };
        return rank + Suits[(int)card.decor];
    }

    public static string Names(IEnumerable<CardInfo> cards) => string.Join(" ", cards.Select(Name));
}
