using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle (its bounds on the canvas), for drawing
/// and for the pointer alike.
/// </summary>
public sealed class RectMask : Behaviour
{
    protected internal override void Awake() => RectTransform.Of(this);
}
