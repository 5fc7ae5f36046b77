using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>A card back in the customisation.</summary>
public sealed class CardBackSelectItem : StyleSelectItem
{
    public Image icon = null!;

    protected override string ChangeEvent => EventKey.Style.OnChangeCardBack;

    protected override GameDataBase.DataVal<int> StoredChoice(UserData user) => user.cardBackStyle;

    protected override void Draw(int id) => icon.Sprite = Styles.GetCardBackData(id).sprite;
}
