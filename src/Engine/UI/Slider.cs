/*
 * Turns a pointer position into a number in a range and shows it through anchors. Presses and
 * drags go through MoveTo, which measures the point as a fraction along the direction and assigns
 * NormalizedValue. Every change of value ends in Set, which limits, stores, shows and, if asked,
 * announces it. Update shows it again, which picks up a changed range, direction or rectangle,
 * since those properties only store what they are given.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill
/// rectangle's anchors cover the part up to the value and the handle's anchors stand at it.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDrag, IDrag
{
    private float value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. A reversed one works too: from 10 to
        // 0, a value of 7.5 gives 0.25.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        // Here value is the incoming fraction, not the field.
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    protected internal override void Update()
    {
        base.Update();
        ShowValue();
    }

    private void MoveTo(Vector2 point)
    {
        if (!IsInteractable())
        {
            return;
        }

        // Anchors are fractions of the parent, so the point is measured in the fill's parent;
        // otherwise the slider's own rectangle serves.
        var area = FillRect?.Parent as RectTransform ?? RectTransform.Of(this);
        if (!area.TryWorldToLocal(point, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.XMax - local.X) / rect.Width,
            SliderDirection.BottomToTop => (rect.YMax - local.Y) / rect.Height,
            _ => (local.Y - rect.Y) / rect.Height,
        };
        // A rectangle without width or height makes the division infinite or NaN, and the value
        // then stays as it was.
        if (float.IsFinite(t))
        {
            NormalizedValue = t;
        }
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so a reversed range is put in
        // order first.
        var clamped = Math.Clamp(newValue, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == value)
        {
            return;
        }

        // Stored and shown before the listeners run, so they read the new value.
        value = clamped;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        var (min, max) = Direction switch
        {
            SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(t, 1f)),
            SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), Vector2.One),
            SliderDirection.BottomToTop => (new Vector2(0f, 1f - t), Vector2.One),
            _ => (Vector2.Zero, new Vector2(1f, t)),
        };
        if (FillRect != null)
        {
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect != null)
        {
            // The handle stands at the fill's moving edge: right to left at 0.25, the fill spans
            // 0.75 to 1 and the handle is at 0.75.
            var at = Direction switch
            {
                SliderDirection.LeftToRight or SliderDirection.TopToBottom => max,
                _ => min,
            };
            var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            HandleRect.AnchorMin = horizontal ? new Vector2(at.X, 0f) : new Vector2(0f, at.Y);
            HandleRect.AnchorMax = horizontal ? new Vector2(at.X, 1f) : new Vector2(1f, at.Y);
        }
    }
}
