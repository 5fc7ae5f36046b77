/*
 * Builds a drop-down list out of ordinary canvases, images, buttons and texts each time it opens,
 * and destroys them when it closes. Show makes two separately sorted canvases, a full-size blocker
 * and the list with one button per option; both buttons' clicks end in Hide. Whether the widget is
 * open is held only in the list field. Every change of the value goes through Set, which clamps
 * it, refreshes the caption and then tells the listeners if asked to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A choice among text options. A click opens the list below the widget above everything else, with a
/// see-through blocker behind it; choosing an item sets the value and closes the list, and a press on the
/// blocker closes it unchanged. <see cref="OnValueChanged"/> is told only when the value changes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClick
{
    /// <summary>The list draws above dialogs and toasts; the blocker right under it.</summary>
    public const int ListSortingOrder = 30000;

    private int value;
    private GameObject? list;
    private GameObject? blocker;

    /// <summary>
    /// Read when the list opens, so edits made while it is open show at the next opening. Editing
    /// it neither clamps the value again nor refreshes the caption; call RefreshShownValue for the
    /// latter.
    /// </summary>
    public List<string> Options { get; } = new();

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    public float ItemHeight { get; set; } = 72f;

    public float ItemFontSize { get; set; } = 36f;

    /// <summary>The list's background (9-sliced when it has a border); plain white without one.</summary>
    public Sprite? ListSprite { get; set; }

    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    public bool IsExpanded => list != null;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int newValue) => Set(newValue, notify: false);

    /// <summary>Puts the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null)
        {
            // The value can lie outside the options, as 0 does when there are none or an old index
            // does after the list shrank; the caption is then blank.
            CaptionText.Value = value >= 0 && value < Options.Count ? Options[value] : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }

        var root = RootCanvas();
        // The blocker hangs from the topmost canvas so that it stretches over all of it, not just
        // this widget. Its order is 29999, one under the list, so items are hit before it.
        blocker = Layer("Blocker", root?.Transform ?? Transform, ListSortingOrder - 1);
        var shade = blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        RectTransform.Of(shade).Stretch();
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        list = Layer("Dropdown List", Transform, ListSortingOrder);
        var frame = RectTransform.Of(list.GetComponent<Canvas>()!);
        // These anchors replace the stretch set by Layer: the list is as wide as the widget, and
        // its y = 0 edge sits on the widget's y = 1 edge. Five options of height 72 make it 360
        // high.
        frame.AnchorMin = new Vector2(0f, 1f);
        frame.AnchorMax = new Vector2(1f, 1f);
        frame.Pivot = new Vector2(0.5f, 0f);
        frame.AnchoredPosition = Vector2.Zero;
        frame.SizeDelta = new Vector2(0f, ItemHeight * Options.Count);
        var background = list.AddComponent<Image>();
        background.Sprite = ListSprite;
        background.Type = ListSprite is { Border.IsNone: false } ? ImageType.Sliced : ImageType.Simple;
        for (var i = 0; i < Options.Count; i++)
        {
            AddItem(list.Transform, i);
        }
    }

    public void Hide()
    {
        Destroy(list);
        Destroy(blocker);
        // Clearing the fields makes IsExpanded false at once, whenever the objects really go.
        list = null;
        blocker = null;
    }

    /// <summary>
    /// Setting the initial value 0 counts as no change, so the first caption has to be filled in
    /// here.
    /// </summary>
    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The blocker may sit outside this object's branch, so it would stay behind and keep
        // catching clicks.
        Hide();
    }

    private void AddItem(Transform parent, int index)
    {
        var item = new GameObject($"Item {index}: {Options[index]}", typeof(RectTransform));
        item.Transform.SetParent(parent, keepWorldPosition: false);
        var rect = (RectTransform)item.Transform;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, ItemHeight);
        rect.AnchoredPosition = new Vector2(0f, index * ItemHeight);
        var hit = item.AddComponent<Image>();
        hit.Color = index == value ? new Color(0.85f, 0.92f, 1f) : Color.Clear;
        item.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Listeners run here, while the list is still open.
            Value = index;
            Hide();
        });

        var label = new GameObject("Label", typeof(RectTransform));
        label.Transform.SetParent(item.Transform, keepWorldPosition: false);
        var labelRect = (RectTransform)label.Transform;
        labelRect.Stretch();
        labelRect.SizeDelta = new Vector2(-32f, 0f);
        var text = label.AddComponent<Text>();
        text.Value = Options[index];
        text.RichText = false;
        text.FontSize = ItemFontSize;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = ItemTextColor;
        // Lets the pointer reach the item's image behind the text.
        text.RaycastTarget = false;
    }

    private static GameObject Layer(string name, Transform parent, int order)
    {
        var layer = new GameObject(name, typeof(RectTransform));
        layer.Transform.SetParent(parent, keepWorldPosition: false);
        RectTransform.Of(layer.AddComponent<Canvas>()).Stretch();
        var canvas = layer.GetComponent<Canvas>()!;
        // Without this a nested canvas would draw inside its parent and its sorting order would be
        // ignored.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        layer.AddComponent<GraphicRaycaster>();
        return layer;
    }

    private Canvas? RootCanvas()
    {
        Canvas? top = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                // No early exit: the last enabled canvas found on the way up is the topmost.
                top = canvas;
            }
        }

        return top;
    }

    private void Set(int newValue, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0.
        newValue = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
