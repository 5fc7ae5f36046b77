namespace Engine.Rendering;

/// <summary>How a <see cref="Fill"/> spreads its two colours over a shape.</summary>
public enum GradientKind
{
    None,
    Vertical,
    Horizontal,
    Radial,
}
