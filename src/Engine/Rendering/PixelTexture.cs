using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture held as pixels in memory, row 0 at the bottom as texture coordinates run. It is made,
/// read and changed in code; <see cref="Apply"/> marks a change for whatever draws it.
/// </summary>
public sealed class PixelTexture
{
    private readonly Color[] pixels;

    public PixelTexture(int width, int height, bool mipChain = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        MipChain = mipChain;
        pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the drawing side is asked to keep smaller copies for far-away use.</summary>
    public bool MipChain { get; }

    /// <summary>Whether the pixels can still be read in code (false once released to the drawing side).</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Counts the applied changes, so a cached drawing of an older state is known stale.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    /// <summary>The pixels of a block, row by row from its bottom.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var block = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                block[row * blockWidth + col] = GetPixel(x + col, y + row);
            }
        }

        return block;
    }

    /// <summary>The colour between pixels at texture coordinates 0..1, blended from the four nearest, clamped at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = Math.Clamp(u * Width - 0.5f, 0f, Width - 1);
        var y = Math.Clamp(v * Height - 0.5f, 0f, Height - 1);
        var (x0, y0) = ((int)x, (int)y);
        var (x1, y1) = (Math.Min(x0 + 1, Width - 1), Math.Min(y0 + 1, Height - 1));
        var (fx, fy) = (x - x0, y - y0);
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x1, y0), fx);
        var top = Color.Lerp(GetPixel(x0, y1), GetPixel(x1, y1), fx);
        return Color.Lerp(bottom, top, fy);
    }

    /// <summary>Marks the changes made; with <paramref name="makeNoLongerReadable"/> the pixels can no longer be read in code.</summary>
    public void Apply(bool makeNoLongerReadable = false)
    {
        Version++;
        IsReadable &= !makeNoLongerReadable;
    }

    private int Index(int x, int y)
    {
        if (!IsReadable)
        {
            throw new InvalidOperationException("The texture's pixels were released and can no longer be read or changed.");
        }

        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width}x{Height} texture.");
        }

        return y * Width + x;
    }
}
