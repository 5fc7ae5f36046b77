/*
 * Pairs a card back's picture with its id, its index in StyleArt.Backs.
 */
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>One card back.</summary>
public sealed class CardBackData
{
    public int id;

    public Sprite? sprite;
}
