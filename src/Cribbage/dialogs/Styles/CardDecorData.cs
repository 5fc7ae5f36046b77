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

    /// <summary>The centre picture of every rank that is not a court card.</summary>
    public Sprite? A;

    public Sprite? J;

    public Sprite? Q;

    public Sprite? K;

    /// <summary>The centre picture of a rank: the court card's own, the ace's for every other rank.</summary>
    public Sprite? GetIcon(CardPoint point) => point switch
    {
        CardPoint.J => J,
        CardPoint.Q => Q,
        CardPoint.K => K,
        _ => A,
    };
}
