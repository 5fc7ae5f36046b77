/*
 * Ties the shared picture entry to card backs by supplying the event it raises, the stored value
 * it writes and the sprite it draws.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.Rendering;

namespace Cribbage.Dialogs.Customize;

/// <summary>A card back in the customisation.</summary>
public sealed class CardBackSelectItem : PictureSelectItem
{
    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeCardBack;

    protected override GameDataBase.DataVal<int> StoredChoice(UserData user) => user.cardBackStyle;

    protected override Sprite? PictureOf(int id) => Styles.GetCardBackData(id).sprite;
}
