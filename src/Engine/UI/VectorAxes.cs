using System.Numerics;

namespace Engine.UI;

/// <summary>Reading a vector by axis.</summary>
public static class VectorAxes
{
    public static float Along(this Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;
}
