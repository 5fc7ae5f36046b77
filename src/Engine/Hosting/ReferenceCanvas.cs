using System.Numerics;

namespace Engine.Hosting;

/// <summary>The portrait canvas the game is laid out in, in canvas units (y down); windows scale it to fit.</summary>
public static class ReferenceCanvas
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);
}
