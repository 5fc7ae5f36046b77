using Cribbage.Rules;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>The pictures of one suit in a card face: rank symbols, the suit symbol and the centre pictures.</summary>
public sealed class CardDecorData
{
    /// <summary>The tint of the rank symbol.</summary>
    public Color pointColor = new(1f, 1f, 1f, 1f);

    public CardPointData pointData = new();

    /// <summary>The suit symbol.</summary>
    public Sprite? decor;

    /// <summary>The ace's centre picture; also stands for a number card whose own picture is missing.</summary>
    public Sprite? A;

    /// <summary>The centre picture of each rank (0 the ace to 12 the king): the pips a number card shows.</summary>
    public Sprite?[] pictures = [];

    public Sprite? J;

    public Sprite? Q;

    public Sprite? K;

    /// <summary>
    /// The centre picture of a rank: the court card's own figure, and for the ace to ten its own pips, so a seven
    /// shows seven pips rather than the ace's single one.
    /// </summary>
    public Sprite? GetIcon(CardPoint point) => point switch
    {
        CardPoint.J => J,
        CardPoint.Q => Q,
        CardPoint.K => K,
        _ => (int)point < pictures.Length ? pictures[(int)point] ?? A : A,
    };
}
