/*
 * Pairs a portrait's picture with its id, its index in StyleArt.Icons.
 */
using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>One portrait icon.</summary>
public sealed class UserIconData
{
    public int id;

    public Sprite? sprite;
}
