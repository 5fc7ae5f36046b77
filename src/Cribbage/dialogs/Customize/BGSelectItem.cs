using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.Rendering;

namespace Cribbage.Dialogs.Customize;

/// <summary>A table background in the customisation, shown by its preview.</summary>
public sealed class BGSelectItem : PictureSelectItem
{
    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeGameBG;

    protected override GameDataBase.DataVal<int> StoredChoice(UserData user) => user.gameBgStyle;

    protected override Sprite? PictureOf(int id) => Styles.GetGameBGData(id).previewSprite;
}
