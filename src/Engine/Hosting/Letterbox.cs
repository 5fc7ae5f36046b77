using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// How the reference canvas sits in a window: scaled uniformly to fit and centred, with bars on the
/// sides that do not match the canvas's shape.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    /// <summary>The largest centred fit of the canvas in a window of the given size in pixels.</summary>
    public static Letterbox Fit(Vector2 window)
    {
        var scale = MathF.Max(0f, MathF.Min(window.X / ReferenceCanvas.Width, window.Y / ReferenceCanvas.Height));
        return new Letterbox(scale, (window - ReferenceCanvas.Size * scale) / 2f);
    }

    /// <summary>The canvas's area in the window, in pixels.</summary>
    public Vector2 Size => ReferenceCanvas.Size * Scale;

    /// <summary>A window pixel as a canvas point (outside the canvas when in a bar).</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => Scale > 0f ? (windowPoint - Offset) / Scale : Vector2.Zero;

    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
}
