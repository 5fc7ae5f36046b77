using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>A table background in the customisation, shown by its preview.</summary>
public sealed class BGSelectItem : StyleSelectItem
{
    public Image icon = null!;

    protected override string ChangeEvent => EventKey.Style.OnChangeGameBG;

    protected override GameDataBase.DataVal<int> StoredChoice(UserData user) => user.gameBgStyle;

    protected override void Draw(int id) => icon.Sprite = Styles.GetGameBGData(id).previewSprite;
}
