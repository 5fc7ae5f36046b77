using Engine.Rendering;

namespace Cribbage.Dialogs.Styles;

/// <summary>One table background with the thumbnail the chooser shows.</summary>
public sealed class GameBGData
{
    public int id;

    public Sprite? mainSprite;

    public Sprite? previewSprite;
}
