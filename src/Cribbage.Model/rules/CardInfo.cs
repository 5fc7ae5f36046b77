namespace Cribbage.Rules;

/// <summary>
/// A card of the single 52-card deck as a value. Identity is the id alone: equality, hashing and every
/// container membership test look at nothing else, so a card stays "the same card" whatever its other
/// properties were set to.
/// </summary>
[Serializable]
public struct CardInfo : IEquatable<CardInfo>
{
    public const int DeckSize = 52;
    internal const int RanksPerSuit = 13;

    public CardInfo(CardPoint point, CardDecor decor)
    {
        this.point = point;
        this.decor = decor;
        id = GetID(point, decor);
        score = ScoreOf(point);
    }

    /// <summary>The card of a deck id; an id outside the deck is a programming error.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The id is not in 0..51.</exception>
    public CardInfo(int cardID)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cardID);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(cardID, DeckSize);
        point = (CardPoint)(cardID % RanksPerSuit);
        decor = (CardDecor)(cardID / RanksPerSuit);
        id = cardID;
        score = ScoreOf(point);
    }

    // The setters change one property only; nothing keeps the others in step.
    public CardPoint point { get; set; }

    public CardDecor decor { get; set; }

    public int id { get; set; }

    /// <summary>The counting value: ace 1, two to nine their number, ten and court cards 10.</summary>
    public int score { get; set; }

    public static int GetID(CardPoint point, CardDecor decor) => (int)point + RanksPerSuit * (int)decor;

    public static CardInfo GetCardInfo(int cardID) => new(cardID);

    public static bool operator ==(CardInfo left, CardInfo right) => left.id == right.id;

    public static bool operator !=(CardInfo left, CardInfo right) => left.id != right.id;

    public readonly bool Equals(CardInfo other) => id == other.id;

    public override readonly bool Equals(object? obj) => obj is CardInfo other && Equals(other);

    public override readonly int GetHashCode() => id;

    /// <summary>Suit name then rank name with nothing between ("Spade_1", "ClubK"); for logs.</summary>
    public override readonly string ToString() => $"{decor}{point}";

    private static int ScoreOf(CardPoint point) => Math.Clamp((int)point + 1, 1, 10);
}
