using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture made in code: a recipe that paints into a texture of a fixed pixel size when a backend first
/// needs it. Nothing is painted while no backend asks, so sprites cost nothing headless. The key identifies
/// the picture in a backend's texture cache, so two sprites with one key must paint the same thing.
/// </summary>
public sealed class Sprite
{
    public Sprite(string key, int width, int height, Action<IPainter> paint,
        SpriteBorder border = default, Vector2? pivot = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite {key}: size {width}x{height} must be positive");
        }

        if (!border.FitsInside(width, height))
        {
            throw new ArgumentException($"sprite {key}: border {border} does not fit inside {width}x{height}", nameof(border));
        }

        Key = key;
        Width = width;
        Height = height;
        Paint = paint;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Paints the picture in sprite pixels, origin at the top left, y down.</summary>
    public Action<IPainter> Paint { get; }

    /// <summary>The 9-slice border; all zero for a sprite that only scales as a whole.</summary>
    public SpriteBorder Border { get; }

    /// <summary>The point a sprite is placed and turned by, as a fraction of its size from the top left.</summary>
    public Vector2 Pivot { get; }

    public override string ToString() => $"{Key} ({Width}x{Height})";
}
