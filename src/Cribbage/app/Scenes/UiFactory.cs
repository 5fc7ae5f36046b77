using System.Numerics;
using Cribbage.App.Art;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>
/// Builds the interface objects of scenes and templates the way an editor would have saved them:
/// rectangles placed against their parent, images from the art library, texts and buttons.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle of the given size whose centre sits at <paramref name="position"/> from the point <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        if (parent != null)
        {
            rect.SetParent(parent, keepWorldPosition: false);
        }

        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform? parent)
    {
        var rect = Rect(name, parent, Centre, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A root layer with its own drawing order and pointer input.</summary>
    public static Canvas Canvas(string name, Transform? parent, int sortingOrder)
    {
        var rect = Stretched(name, parent);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = parent != null;
        rect.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An image of an art sprite; frames and panels are 9-sliced so they take any size.</summary>
    public static Image Image(RectTransform rect, string sprite, Color? tint = null, bool sliced = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Get(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>A plain coloured rectangle, such as a dimming veil.</summary>
    public static Image Solid(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(
        RectTransform rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, FontId font = FontId.Regular)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Font = font;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button of an art sprite with a bold caption centred on it.</summary>
    public static (Button Button, Text Caption) Button(
        string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string caption, Color captionColor)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var image = Image(rect, sprite);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Label(Stretched("Caption", rect), caption, 46f, captionColor, TextAnchor.MiddleCenter, FontId.Bold);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -4f);
        return (button, text);
    }

    /// <summary>A small round green button with a white mark (a question mark, say) centred on it.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, string mark)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(diameter, diameter));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Image(rect, ArtNames.ButtonRound, sliced: false);
        Label(Stretched("Mark", rect), mark, diameter * 0.63f, Color.White, TextAnchor.MiddleCenter, FontId.Bold).RectTransform.AnchoredPosition =
            new Vector2(0f, -3f);
        return button;
    }
}
