using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>An entry of a customisation list shown by one picture of its record.</summary>
public abstract class PictureSelectItem : StyleSelectItem
{
    public Image icon = null!;

    /// <summary>The picture of the record of <paramref name="id"/>.</summary>
    protected abstract Sprite? PictureOf(int id);

    protected override void Draw(int id) => icon.Sprite = PictureOf(id);
}
