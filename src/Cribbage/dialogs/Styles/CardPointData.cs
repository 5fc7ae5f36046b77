using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>The rank symbols of one suit of a card face, indexed by rank (0 the ace to 12 the king).</summary>
public sealed class CardPointData
{
    public Sprite[] sprites = [];
}
