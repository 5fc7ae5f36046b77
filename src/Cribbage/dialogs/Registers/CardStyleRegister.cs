using Cribbage.App.Events;
using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Dialogs.Registers;

/// <summary>A small card picture of one fixed card that shows it in the chosen card face.</summary>
public sealed class CardStyleRegister : StyleRegister<int>
{
    public ScoringShowCard? card;

    public CardPoint point;

    public CardDecor decor;

    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeCardStyle;

    public void OnStyleChange(int id) => card?.Init(CardInfo.GetID(point, decor), Styles.GetCardStyleData(id));

    protected override void Apply(int value) => OnStyleChange(value);

    protected override void ApplyStored() => OnStyleChange(Styles.GetCurCardStyleData().id);
}
