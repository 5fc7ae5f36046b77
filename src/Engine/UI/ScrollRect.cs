/*
 * Scrolls by changing the content's anchored position, from pointer events and once more in
 * LateUpdate. A drag runs from OnBeginDrag, which records the starting points, through OnDrag to
 * OnEndDrag; the dragging flag keeps LateUpdate from gliding or springing meanwhile and has it
 * measure Velocity instead. After release LateUpdate spends that velocity, pulls the content back
 * within its ends and reports a changed position. Bounds supplies the geometry for both the end
 * corrections in Offset and the normalized positions, and works from the content's current place,
 * so it must be read again after a move.
 */
using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A view onto content larger than itself, scrolled by dragging or by the wheel, horizontally, vertically
/// or both, with inertia after a drag. The viewport (the scroll view's own rectangle unless set) clips the
/// content. Normalized positions run from 0 to 1: horizontally 0 shows the left end and 1 the right end;
/// vertically 1 shows the top and 0 the bottom. Content smaller than the view rests at its top-left.
/// Moves run on the real clock, so a stopped game clock does not freeze the list.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDrag, IBeginDrag, IDrag, IEndDrag, IScroll
{
    /// <summary>
    /// The pointer in the view's own space and the content's anchored position, both taken when the
    /// drag began.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousContentPosition;
    /// <summary>
    /// NaN marks that no position has been recorded yet, so the first LateUpdate with content
    /// stores one without raising the event.
    /// </summary>
    private Vector2 lastNormalized = new(float.NaN);
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible region; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Unrestricted applies no end correction, Clamped puts the content back at once, and Elastic
    /// lets a drag pass the ends and springs back after release.
    /// </summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>How quickly content pulled past an end springs back (seconds, roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, LateUpdate clears the velocity of an axis unless it is springing back.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one step of the wheel scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Whether a drag scrolls; the wheel and the position setters still do.</summary>
    public bool DragEnabled { get; set; } = true;

    /// <summary>
    /// In units of the content's anchored position per second.
    /// </summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Told whenever the normalized position changes.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    /// <summary>
    /// Resolved on each use, so a newly set Viewport takes effect at once.
    /// </summary>
    private RectTransform View => Viewport ?? RectTransform.Of(this);

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!DragEnabled || Content is null || !View.TryWorldToLocal(eventData.Position, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !View.TryWorldToLocal(eventData.Position, out var local))
        {
            return;
        }

        // Worked out from the start of the drag, not from the last position, so the end
        // corrections below do not add up from one event to the next.
        var wanted = contentStart + Mask(local - pointerStart);
        Content.AnchoredPosition = wanted;
        var offset = Offset();
        if (MovementType == MovementType.Elastic)
        {
            // Pulled past an end, the content follows less and less the further it goes.
            var view = Bounds().View;
            // Adding the offset alone would put the content exactly at its end; taking off the
            // rubber part leaves it some way past. Pulled 100 past the end of a view 100 high, it
            // shows about 35 past.
            Content.AnchoredPosition = wanted + new Vector2(
                offset.X == 0f ? 0f : offset.X - RubberDelta(offset.X, view.Width),
                offset.Y == 0f ? 0f : offset.Y - RubberDelta(offset.Y, view.Height));
        }
        else if (MovementType == MovementType.Clamped)
        {
            Content.AnchoredPosition = wanted + offset;
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var step = eventData.ScrollDelta * ScrollSensitivity;
        // One wheel value drives one axis, and vertical wins when both are on. With y down, a
        // positive step moves the content down, towards its top end.
        var delta = Vertical ? new Vector2(0f, step) : new Vector2(step, 0f);
        Content.AnchoredPosition += Mask(delta);
        // The wheel does not stretch elastic content: it stops at the end straight away.
        if (MovementType == MovementType.Clamped || MovementType == MovementType.Elastic)
        {
            Content.AnchoredPosition += Offset();
        }

        Velocity = Vector2.Zero;
    }

    protected internal override void Start()
    {
        // The mask does the clipping. One already on the view is kept.
        if (View.GetComponent<RectMask>() is null)
        {
            View.GameObject.AddComponent<RectMask>();
        }
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Engine.Time.Time.UnscaledDeltaTime;
        if (!dragging && dt > 0f)
        {
            var offset = Offset();
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // The target is the position with its correction added, that is, the nearest
                    // end.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the glide independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to 135 after one second however
                    // many frames it took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                position = axis == 0 ? position with { X = p } : position with { Y = p };
                velocity = axis == 0 ? velocity with { X = v } : velocity with { Y = v };
            }

            Velocity = Mask(velocity);
            Content.AnchoredPosition = position;
            if (MovementType == MovementType.Clamped)
            {
                // Offset is read afresh here, since the glide has just moved the content.
                Content.AnchoredPosition += Offset();
            }
        }
        else if (dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - previousContentPosition) / dt;
            // Blends in the measured speed to even out jerky pointer moves: a frame of 0.016 s
            // takes 16% of it, one of 0.1 s or longer takes it whole.
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }

        previousContentPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != lastNormalized)
        {
            var first = float.IsNaN(lastNormalized.X);
            // Stored before the event is raised, so a handler that moves the content is noticed in
            // the next LateUpdate.
            lastNormalized = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>The view's rectangle and the content's bounds, both in the view's own space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View;
        var content = Content!;
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        if (view.TryWorldToLocal(corners[0], out var a) && view.TryWorldToLocal(corners[2], out var b))
        {
            return (view.Rect, Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }

        return (view.Rect, view.Rect);
    }

    /// <summary>How far the content must move to sit within its ends.</summary>
    private Vector2 Offset()
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        return Mask(new Vector2(AxisOffset(view.X, view.Width, content.X, content.Width), AxisOffset(view.Y, view.Height, content.Y, content.Height)));
    }

    /// <summary>
    /// For a view from 0 to 100 and content 200 long: content starting at 30 leaves a gap at the
    /// start and gives -30, content starting at -180 ends at 20 and gives 80, and content starting
    /// at -50 covers the view and gives 0.
    /// </summary>
    private static float AxisOffset(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        if (contentSize <= viewSize)
        {
            return viewMin - contentMin;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        var contentMax = contentMin + contentSize;
        var viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private float GetNormalized(Axis axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (view, content) = Bounds();
        var horizontal = axis == Axis.Horizontal;
        var scrollable = horizontal ? content.Width - view.Width : content.Height - view.Height;
        if (scrollable <= 0f)
        {
            return horizontal ? 0f : 1f;
        }

        // Content 300 high in a view 100 high can travel 200; moved up by 50 it has a fraction of
        // 0.25, so the vertical position is 0.75. The result is not clamped and leaves 0 to 1
        // while the content is past an end.
        var travelled = horizontal ? view.X - content.X : view.Y - content.Y;
        var fraction = travelled / scrollable;
        return horizontal ? fraction : 1f - fraction;
    }

    private void SetNormalized(Axis axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var horizontal = axis == Axis.Horizontal;
        var scrollable = horizontal ? content.Width - view.Width : content.Height - view.Height;
        if (scrollable <= 0f)
        {
            return;
        }

        var fraction = horizontal ? value : 1f - value;
        // The inverse of GetNormalized: with 200 to travel, a vertical 0.75 puts the content's top
        // 50 above the view's. The value is not clamped, and the change event waits for
        // LateUpdate.
        var wantedMin = (horizontal ? view.X : view.Y) - fraction * scrollable;
        var shift = wantedMin - (horizontal ? content.X : content.Y);
        Content.AnchoredPosition += horizontal ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below the view's size, keeping the sign of
    /// the pull.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A damped spring step that carries its speed between frames through the velocity argument.
    /// From rest 100 past the target, with a smooth time of 0.1 and a frame of 0.016 s, omega is
    /// 20, x is 0.32 and exp about 0.726, leaving the content about 95.9 past.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an elasticity of zero from dividing by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
