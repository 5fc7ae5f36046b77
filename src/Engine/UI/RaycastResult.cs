using Engine.Objects;

namespace Engine.UI;

/// <summary>A graphic under a point: the graphic, its object, its canvas and its place in the drawing order (higher is on top).</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth)
{
    public GameObject GameObject => Graphic.GameObject;
}
