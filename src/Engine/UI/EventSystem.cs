using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

using Input = Engine.Input.Input;
using Time = Engine.Time.Time;

/// <summary>
/// Turns the pointer into events on interface objects, before any other behaviour's Update in the frame.
/// The object under the pointer is the topmost graphic hit in reverse drawing order, honouring the
/// canvases' pointer switches, the canvas groups' blocking, masks and hit-test flags. Per frame: layouts
/// are rebuilt; the focused widget reads the keyboard (it takes the Back key while it has the focus);
/// enter and exit follow the pointer (also while the button is held or something is dragged); a press
/// goes to the first down handler up the chain (or the click handler); moving past the drag threshold
/// begins a drag on the first drag handler up the chain, which ends the press (no click follows);
/// the release delivers up, then click (same object, no drag) or end drag; the wheel scrolls.
/// The pointer is hit-tested in every frame it moves, is pressed, held or released, or turns the wheel;
/// while it rests, again every <see cref="RestingHoverSeconds"/> of real time (so enter and exit follow
/// what moves under it), and at once when the object under it is gone or switched off.
/// One event system exists; the first canvas makes it and it is kept across scene loads.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class EventSystem : Behaviour
{
    /// <summary>How often the hover is looked at again while the pointer rests: a frame's hit test costs a walk of every scene.</summary>
    internal const double RestingHoverSeconds = 0.1;

    private readonly DrawList drawList = new();
    private readonly PointerEventData pointer = new();
    private List<GameObject> hovered = new();
    private List<GameObject> unhovered = new();
    private IKeyboardFocus? focus;
    private Vector2 lastPosition;
    private double lastHitTest = double.NegativeInfinity;

    public static EventSystem? Current { get; private set; }

    /// <summary>How far, in canvas units, a press must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer as the last events saw it.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The topmost object under the pointer, as of this frame.</summary>
    public GameObject? HoveredObject => hovered.Count > 0 ? hovered[0] : null;

    public bool IsPointerOverGameObject => HoveredObject != null;

    /// <summary>Makes the event system when there is none.</summary>
    public static EventSystem EnsureExists()
    {
        if (Current is { IsDestroyed: false, IsDestroying: false } current)
        {
            return current;
        }

        var host = new GameObject("EventSystem");
        KeepAcrossLoads(host);
        Current = host.AddComponent<EventSystem>();
        return Current;
    }

    /// <summary>Every graphic under a canvas point that the pointer could hit, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 point)
    {
        var list = new DrawList();
        list.Build();
        var results = new List<RaycastResult>();
        var entries = list.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (Hit(entries[i], i, point) is { } hit)
            {
                results.Add(hit);
            }
        }

        return results;
    }

    /// <summary>Gives the keyboard to a widget; the one that had it is told.</summary>
    internal void SetFocus(IKeyboardFocus? widget)
    {
        if (ReferenceEquals(focus, widget))
        {
            return;
        }

        var old = focus;
        focus = widget;
        old?.FocusLost();
    }

    internal bool HasFocus(IKeyboardFocus widget) => ReferenceEquals(focus, widget);

    protected internal override void Update()
    {
        LayoutRebuilder.RebuildAll();
        if (focus is Component { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
        {
            focus.ProcessKeyboard();
            Input.State.Consume(Key.Back);
        }
        else
        {
            focus = null;
        }

        ProcessPointer();
    }

    protected internal override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private void ProcessPointer()
    {
        var position = Input.PointerPosition;
        pointer.Delta = position - lastPosition;
        pointer.Position = position;
        pointer.ScrollDelta = Input.ScrollDelta;
        lastPosition = position;
        if (NeedsHitTest())
        {
            lastHitTest = Time.UnscaledTimePrecise;
            pointer.CurrentRaycast = Topmost(position);
        }

        var over = pointer.CurrentRaycast?.GameObject;

        UpdateHover(over);
        if (Input.PointerPressed)
        {
            Press(over);
        }

        if (Input.PointerHeld || Input.PointerReleased)
        {
            Drag();
        }

        if (Input.PointerReleased)
        {
            Release(over);
        }

        if (pointer.ScrollDelta != 0f && over != null)
        {
            EventRoute.Bubble<IScroll>(over, pointer, static (h, e) => h.OnScroll(e));
        }
    }

    private bool NeedsHitTest() =>
        pointer.Delta != Vector2.Zero || Input.PointerPressed || Input.PointerHeld || Input.PointerReleased ||
        pointer.ScrollDelta != 0f ||
        pointer.CurrentRaycast?.Graphic is { IsActiveAndEnabled: false } or { IsDestroying: true } ||
        Time.UnscaledTimePrecise - lastHitTest >= RestingHoverSeconds - 1e-6;

    private RaycastResult? Topmost(Vector2 point)
    {
        drawList.Build();
        var entries = drawList.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (Hit(entries[i], i, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private void UpdateHover(GameObject? over)
    {
        if (hovered.Count > 0 && hovered[0] == over)
        {
            return;
        }

        // The two lists trade places: the chain under the pointer now, and the one it was over before.
        var next = unhovered;
        next.Clear();
        for (var t = over?.Transform; t != null; t = t.Parent)
        {
            next.Add(t.GameObject);
        }

        foreach (var old in hovered)
        {
            if (!next.Contains(old) && IsAlive(old))
            {
                EventRoute.Deliver<IPointerExit>(old, pointer, static (h, e) => h.OnPointerExit(e));
            }
        }

        (hovered, unhovered) = (next, hovered);
        pointer.PointerEnter = over;
        foreach (var target in hovered)
        {
            if (!unhovered.Contains(target))
            {
                EventRoute.Deliver<IPointerEnter>(target, pointer, static (h, e) => h.OnPointerEnter(e));
            }
        }
    }

    private void Press(GameObject? over)
    {
        pointer.PressPosition = pointer.Position;
        pointer.PressRaycast = pointer.CurrentRaycast;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        if (focus is Component focused && (over is null || !IsWithin(over, focused.GameObject)))
        {
            SetFocus(null);
        }

        if (over is null)
        {
            return;
        }

        pointer.PointerPress = EventRoute.Bubble<IPointerDown>(over, pointer, static (h, e) => h.OnPointerDown(e))
                               ?? EventRoute.HandlerOf<IPointerClick>(over);
        pointer.PointerDrag = EventRoute.HandlerOf<IDrag>(over);
        if (pointer.PointerDrag != null)
        {
            EventRoute.Deliver<IInitializePotentialDrag>(pointer.PointerDrag, pointer, static (h, e) => h.OnInitializePotentialDrag(e));
        }
    }

    private void Drag()
    {
        if (pointer.PointerDrag is not { } dragged || !IsAlive(dragged))
        {
            return;
        }

        if (!pointer.Dragging && Input.PointerHeld &&
            (!pointer.UseDragThreshold || Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold))
        {
            EventRoute.Deliver<IBeginDrag>(dragged, pointer, static (h, e) => h.OnBeginDrag(e));
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            if (pointer.PointerPress is { } pressed && pressed != dragged)
            {
                EventRoute.Deliver<IPointerUp>(pressed, pointer, static (h, e) => h.OnPointerUp(e));
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            EventRoute.Deliver<IDrag>(dragged, pointer, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(GameObject? over)
    {
        var pressed = pointer.PointerPress;
        if (pressed != null && IsAlive(pressed))
        {
            EventRoute.Deliver<IPointerUp>(pressed, pointer, static (h, e) => h.OnPointerUp(e));
            if (pointer.EligibleForClick && over != null && EventRoute.HandlerOf<IPointerClick>(over) == pressed)
            {
                EventRoute.Deliver<IPointerClick>(pressed, pointer, static (h, e) => h.OnPointerClick(e));
            }
        }

        if (pointer.Dragging && pointer.PointerDrag is { } dragged && IsAlive(dragged))
        {
            EventRoute.Deliver<IEndDrag>(dragged, pointer, static (h, e) => h.OnEndDrag(e));
        }

        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    private static bool IsWithin(GameObject node, GameObject ancestor)
    {
        for (var t = node.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsAlive(GameObject target) => EngineObject.IsAlive(target) && target.ActiveInHierarchy;

    /// <summary>The entry as a hit at the point, or nothing when the pointer passes through it.</summary>
    private static RaycastResult? Hit(in DrawList.Entry entry, int depth, Vector2 point) =>
        entry.Drawable is Graphic { RaycastTarget: true } graphic && entry.BlocksRaycasts &&
        entry.Canvas?.GetComponent<GraphicRaycaster>() is { Enabled: true } &&
        (entry.Clip is not { } clip || clip.Contains(point)) &&
        Matrix3x2.Invert(entry.World, out var inverse) &&
        graphic.HitsLocalPoint(Vector2.Transform(point, inverse))
            ? new RaycastResult(graphic, entry.Canvas, depth)
            : null;
}
