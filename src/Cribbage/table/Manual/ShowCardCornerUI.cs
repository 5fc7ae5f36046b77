using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>
/// A card's corner: its rank and suit marks, standing for the card in a row of claimed or listed groups. It is
/// drawn in the corner style of the card face when it is filled and does not follow later changes of face.
/// </summary>
public sealed class ShowCardCornerUI : Behaviour
{
    public RectTransform rectT = null!;

    public Image number = null!;

    public Image decor = null!;

    public CardInfo info;

    public RectTransform RectT => rectT;

    public void Init(int id)
    {
        info = new CardInfo(id);
        UpdateSprite(GameStyleManager.instance!.GetCornerCardStyleData());
    }

    public void UpdateSprite(CardStyleData styleData)
    {
        var suit = styleData.GetDecorData(info.decor);
        number.Sprite = suit.pointData.sprites[(int)info.point];
        number.Color = suit.pointColor;
        decor.Sprite = suit.decor;
    }
}
