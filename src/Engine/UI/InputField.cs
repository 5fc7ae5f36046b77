using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

using Input = Engine.Input.Input;

/// <summary>
/// A single line the user types into. A click gives it the focus and puts the caret; typing inserts at the
/// caret up to the character limit (0: no limit); Backspace, Delete, Left, Right, Home and End edit and
/// move. Enter ends the edit, as does the focus going elsewhere (a press outside the field); Escape, which
/// the field takes while it has the focus, ends it and puts back the text it had. Each end tells
/// <see cref="OnEndEdit"/>; each change of the text tells <see cref="OnValueChanged"/>. The text component
/// shows the text literally (no tags), the placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClick, IKeyboardFocus
{
    private const float BlinkSeconds = 0.5f;
    private string text = string.Empty;
    private string textBeforeEdit = string.Empty;
    private int caret;
    private float blink;
    private Image? caretImage;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The component that shows the text; the field keeps it literal.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>What shows while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit. A lower limit cuts the text at once.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            if (field > 0 && text.Length > field)
            {
                Text = text[..field];
            }
        }
    }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => EventSystem.Current?.HasFocus(this) ?? false;

    /// <summary>Where the caret stands, in characters from the start.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes the focus, the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused)
        {
            return;
        }

        textBeforeEdit = text;
        caret = text.Length;
        blink = 0f;
        EventSystem.EnsureExists().SetFocus(this);
    }

    /// <summary>Gives the focus up, ending the edit.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            EventSystem.Current!.SetFocus(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        ActivateInputField();
        if (TextComponent != null && TextComponent.RectTransform.TryWorldToLocal(eventData.Position, out var local))
        {
            caret = NearestCaret(local);
        }
    }

    void IKeyboardFocus.ProcessKeyboard()
    {
        if (Input.BackPressed)
        {
            SetText(textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }

        var edited = text;
        if (Input.GetKeyDown(Key.Backspace) && caret > 0)
        {
            edited = edited.Remove(caret - 1, 1);
            caret--;
        }

        if (Input.GetKeyDown(Key.Delete) && caret < edited.Length)
        {
            edited = edited.Remove(caret, 1);
        }

        caret = Input.GetKeyDown(Key.Home) ? 0 : Input.GetKeyDown(Key.End) ? edited.Length : caret;
        caret = Math.Clamp(caret + (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0), 0, edited.Length);

        var typed = new string(Input.TypedText.Where(c => !char.IsControl(c)).ToArray());
        if (CharacterLimit > 0)
        {
            typed = typed[..Math.Min(typed.Length, Math.Max(0, CharacterLimit - edited.Length))];
        }

        if (typed.Length > 0)
        {
            edited = edited.Insert(caret, typed);
            caret += typed.Length;
        }

        if (edited != text)
        {
            blink = 0f;
            SetText(edited, notify: true);
        }
    }

    void IKeyboardFocus.FocusLost() => OnEndEdit.Invoke(text);

    protected internal override void Awake()
    {
        base.Awake();
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = text;
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0 && !IsFocused;
        }

        ShowCaret();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == text)
        {
            return;
        }

        text = value;
        caret = Math.Min(caret, text.Length);
        if (TextComponent != null)
        {
            TextComponent.Value = text;
        }

        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private int NearestCaret(Vector2 local)
    {
        var best = text.Length;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= text.Length; i++)
        {
            var (top, height) = TextComponent!.CaretAt(i);
            var distance = MathF.Abs(top.X - local.X) + (local.Y < top.Y || local.Y > top.Y + height ? 1000f : 0f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        return best;
    }

    /// <summary>A thin bar at the caret while the field has the focus, blinking on the real clock.</summary>
    private void ShowCaret()
    {
        if (TextComponent is null)
        {
            return;
        }

        blink += Engine.Time.Time.UnscaledDeltaTime;
        var show = IsFocused && (int)(blink / BlinkSeconds) % 2 == 0;
        if (caretImage is null)
        {
            if (!show)
            {
                return;
            }

            var bar = new Objects.GameObject("Caret", typeof(RectTransform));
            bar.Transform.SetParent(TextComponent.Transform, keepWorldPosition: false);
            caretImage = bar.AddComponent<Image>();
            caretImage.RaycastTarget = false;
        }

        caretImage.Enabled = show;
        if (!show)
        {
            return;
        }

        var (top, height) = TextComponent.CaretAt(caret);
        var rect = caretImage.RectTransform;
        rect.AnchorMin = rect.AnchorMax = TextComponent.RectTransform.Pivot;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(MathF.Max(2f, TextComponent.FontSize / 12f), height);
        rect.AnchoredPosition = top;
        caretImage.Color = CaretColor;
    }
}
