using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>One slot of the user's hand: it holds at most one card, as its only child, and is a pointer target.</summary>
public sealed class UserCardRoot : Behaviour, IPointerEnter, IPointerExit
{
    /// <summary>The name of every slot object.</summary>
    public const string Tag = "CardRoot";

    public UserCardsCtrl? ctrl;

    /// <summary>The slot's pointer target, switched on while a card is dragged.</summary>
    public Image? image;

    public bool haveCard => Transform.ChildCount > 0;

    public Transform? card => haveCard ? Transform.GetChild(0) : null;

    public RectTransform rect => RectTransform.Of(this);

    public void OnPointerEnter(PointerEventData eventData) => OnRootEnter();

    public void OnPointerExit(PointerEventData eventData) => OnRootExit();

    public void OnRootEnter() => ctrl?.OnRootEnter(this);

    public void OnRootExit() => ctrl?.OnRootExit(this);
}
