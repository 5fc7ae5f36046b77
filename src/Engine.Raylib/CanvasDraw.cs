/*
 * Draws straight into the frame RaylibBackend.DrawFrame has open, under its camera and scissor, so
 * calls belong inside a pass's Draw and later shapes cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Core.Color;

namespace Engine.Raylib;

/// <summary>Plain shapes in canvas units, for passes that need no sprites.</summary>
public sealed class CanvasDraw
{
    internal CanvasDraw()
    {
    }

    public void FillRectangle(Vector2 position, Vector2 size, EngineColor color) =>
        Raylib_cs.Raylib.DrawRectangleV(position, size, ToRaylib(color));

    /// <summary>A rectangle shading from one colour at the top to another at the bottom.</summary>
    public void FillVerticalGradient(Vector2 position, Vector2 size, EngineColor top, EngineColor bottom) =>
        Raylib_cs.Raylib.DrawRectangleGradientV(
            (int)position.X, (int)position.Y, (int)size.X, (int)size.Y, ToRaylib(top), ToRaylib(bottom));

    public void FillRoundedRectangle(Vector2 position, Vector2 size, float radius, EngineColor color)
    {
        // Raylib takes roundness as a share of half the shorter side: radius 25 on 200 x 100 gives
        // 0.5, and a radius of 50 or more gives 1. The floor of 1 avoids dividing by zero on an
        // empty size.
        var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);
        Raylib_cs.Raylib.DrawRectangleRounded(new Rectangle(position, size), roundness, 12, ToRaylib(color));
    }

    /// <summary>
    /// Channels outside 0 to 1 are clamped before the cast, so 1.2 gives 255.
    /// </summary>
    internal static Color ToRaylib(EngineColor color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.A * 255f), 0, 255));
}
