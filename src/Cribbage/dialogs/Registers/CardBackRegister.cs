/*
 * Shows the card back that belongs to an id: a change event brings the id directly, while the
 * start-up path takes it from the stored choice.
 */
using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Registers;

/// <summary>An image that shows the chosen card back.</summary>
public sealed class CardBackRegister : StyleRegister<int>
{
    public Image? target;

    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeCardBack;

    public void OnBackChange(int id)
    {
        if (target != null)
        {
            // The sprite is looked up only once a target is known to exist.
            target.Sprite = Styles.GetCardBackData(id).sprite;
        }
    }

    protected override void Apply(int value) => OnBackChange(value);

    protected override void ApplyStored() => OnBackChange(Styles.GetCurCardBackData().id);
}
