using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// One slot of the user's hand: it holds at most one card and is a pointer target. While a card just played
/// flies to the pile, its picture stays in the slot a moment; a picture is not a card, so the rest of the hand
/// closes up at once.
/// </summary>
public sealed class UserCardRoot : Behaviour, IPointerEnter, IPointerExit
{
    /// <summary>The name of every slot object.</summary>
    public const string Tag = "CardRoot";

    public UserCardsCtrl? ctrl;

    /// <summary>The slot's pointer target, switched on while a card is dragged.</summary>
    public Image? image;

    public bool haveCard => card != null;

    public Transform? card
    {
        get
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i);
                if (child.GameObject.GetComponent<Card>() != null)
                {
                    return child;
                }
            }

            return null;
        }
    }

    public RectTransform rect => RectTransform.Of(this);

    public void OnPointerEnter(PointerEventData eventData) => OnRootEnter();

    public void OnPointerExit(PointerEventData eventData) => OnRootExit();

    public void OnRootEnter() => ctrl?.OnRootEnter(this);

    public void OnRootExit() => ctrl?.OnRootExit(this);
}
