using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>The state of the pointer as the event system delivers an event: where it is and what it is doing to whom.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (null once a drag took it over).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged or that would be dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The topmost hit under the pointer now.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The topmost hit when the button went down.</summary>
    public RaycastResult? PressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now would click: false once the press turned into a drag.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether the drag threshold applies; a handler of the potential drag may switch it off.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
