/*
 * Puts the sprite of a user icon id on an image, with the id coming from the change event or, at
 * start, from the stored choice.
 */
using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Registers;

/// <summary>An image that shows the user's chosen icon.</summary>
public sealed class UserIconRegister : StyleRegister<int>
{
    public Image? target;

    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeIcon;

    public void OnIconChange(int id)
    {
        // Without a target, the change is ignored.
        if (target != null)
        {
            target.Sprite = Styles.GetUserIconData(id).sprite;
        }
    }

    protected override void Apply(int value) => OnIconChange(value);

    protected override void ApplyStored() => OnIconChange(Styles.GetCurUserIconData().id);
}
