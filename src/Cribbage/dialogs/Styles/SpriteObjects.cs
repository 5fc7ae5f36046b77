using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>A plain list of pictures kept with the style records; the game itself does not read it.</summary>
public sealed class SpriteObjects
{
    public Sprite[]? sprites;
}
