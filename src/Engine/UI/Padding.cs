namespace Engine.UI;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float size) => new(size, size, size, size);

    public float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    public float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
