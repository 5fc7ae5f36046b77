using System.Numerics;
using Cribbage.App.Art;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Layout;

/// <summary>
/// The card template and the small-picture template of the table: a 216 x 304 body whose layers (background,
/// rank indices, suit marks, centre picture, back, mask) are card-sized sprites stacked on the body's centre.
/// </summary>
public static class CardBuilder
{
    public static readonly Vector2 CardSize = new(CardCommonData.CardWidth, CardCommonData.CardHeight);

    private static readonly Vector2 LayerSize = new(CardCommonData.CardTextureWidth, CardCommonData.CardTextureHeight);

    /// <summary>A face-down, inert card under <paramref name="parent"/>, its layers not yet painted.</summary>
    public static Card BuildCard(Transform parent)
    {
        var root = Body("Card", parent);
        var visual = Body("card", root);
        var front = Body("front", visual).GameObject;
        var card = root.GameObject.AddComponent<Card>();
        card.card = visual;
        card.front = front;
        card.bg = Layer("bg", front.Transform, hits: true);
        card.number = Layer("number", front.Transform, hits: false);
        card.decor = Layer("decor", front.Transform, hits: false);
        card.icon = Layer("icon", front.Transform, hits: false);
        card.back = Layer("back", visual, hits: true);
        var mask = Layer("shadow", visual, hits: false);
        mask.Sprite = ArtLibrary.Get(ArtNames.CardMask);
        card.shadow = mask.GameObject.AddComponent<CanvasGroup>();
        card.shadow.BlocksRaycasts = false;
        card.shadow.GameObject.SetActive(false);
        card.ShowBack();
        card.Clear();
        return card;
    }

    /// <summary>A small card picture under <paramref name="parent"/>: the card's face at the card's size.</summary>
    public static ScoringShowCard BuildShowCard(Transform parent)
    {
        var root = Body("ShowCard", parent);
        var view = root.GameObject.AddComponent<ScoringShowCard>();
        view.bg = Layer("bg", root, hits: false);
        view.number = Layer("number", root, hits: false);
        view.decor = Layer("decor", root, hits: false);
        view.icon = Layer("icon", root, hits: false);
        return view;
    }

    /// <summary>An empty slot of the user's hand, the row's last child; its image is the pointer target while a card is dragged.</summary>
    public static UserCardRoot BuildRoot(UserCardsCtrl row)
    {
        var rect = Body(UserCardRoot.Tag, row.Target);
        var root = rect.GameObject.AddComponent<UserCardRoot>();
        root.ctrl = row;
        root.image = rect.GameObject.AddComponent<Image>();
        root.image.Color = new Engine.Core.Color(1f, 1f, 1f, 0f);
        root.image.RaycastTarget = false;
        return root;
    }

    private static RectTransform Body(string name, Transform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, keepWorldPosition: false);
        rect.SizeDelta = CardSize;
        return rect;
    }

    private static Image Layer(string name, Transform parent, bool hits)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, keepWorldPosition: false);
        rect.SizeDelta = LayerSize;
        rect.Pivot = CardGeometry.Pivot;
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = hits;
        return image;
    }
}
