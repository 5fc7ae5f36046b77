using Cribbage.Rules;
using Engine.Objects;

namespace Cribbage.Table;

/// <summary>
/// The on-screen object of one playing card: one per card id, made by the card pool and kept for the life of
/// the game scene. It carries the card's value and its input state; the states decide what it may do.
/// </summary>
public sealed class Card : Behaviour
{
    public const int maxCard = 52;

    /// <summary>Selected by a state that selects cards; a random pick skips selected cards.</summary>
    public bool isSelect;

    /// <summary>Whether a press, tap or drag of the card raises card events.</summary>
    public bool canSelect;

    public CardInfo info;

    /// <summary>A drag of the card is in progress.</summary>
    public bool isDrag;

    /// <summary>On the pegging pile of the 25 flow: the card belongs to a cleared series.</summary>
    public bool isPlaycard_Dis;

    /// <summary>On the pegging pile: the computer laid the card.</summary>
    public bool isAICard;

    /// <summary>Takes the card's value and name ("HeartK", "Spade_10") and leaves it inert.</summary>
    public void Init(CardInfo value)
    {
        info = value;
        GameObject.Name = $"{value.decor}{value.point}";
        Clear();
    }

    /// <summary>Not selected and not selectable.</summary>
    public void Clear()
    {
        isSelect = false;
        canSelect = false;
    }

    /// <summary>Not selected, and selectable.</summary>
    public void Enable()
    {
        isSelect = false;
        canSelect = true;
    }

    /// <summary>By rank, ace first, then by suit in the order spade, heart, diamond, club.</summary>
    public static int CardCompare(Card left, Card right) => CardInfoCompare(left.info, right.info);

    public static int CardIDCompare(int left, int right) => CardInfoCompare(new CardInfo(left), new CardInfo(right));

    public static int CardInfoCompare(CardInfo left, CardInfo right)
    {
        var byRank = left.point.CompareTo(right.point);
        return byRank != 0 ? byRank : left.decor.CompareTo(right.decor);
    }
}
