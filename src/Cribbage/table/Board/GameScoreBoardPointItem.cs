using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Table.Board;

/// <summary>One hole of a track: dark, or lit in its player's colour.</summary>
public sealed class GameScoreBoardPointItem : Behaviour
{
    public Sprite? defaultSprite;

    public Sprite? activeSprite;

    public Image? mainImage;

    /// <summary>Whether the hole shows lit.</summary>
    public bool isLit { get; private set; }

    public void SetState(bool state)
    {
        isLit = state;
        if (mainImage != null)
        {
            mainImage.Sprite = state ? activeSprite : defaultSprite;
        }
    }
}
