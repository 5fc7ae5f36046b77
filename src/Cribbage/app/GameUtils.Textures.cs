using Engine.Platform;
using Engine.Rendering;
using Rect = Engine.UI.Rect;

namespace Cribbage.App;

public static partial class GameUtils
{
    /// <summary>The least alpha at which a pasted pixel replaces the one beneath in <see cref="TexMerge"/>.</summary>
    public const float MergeAlpha = 0.9f;

    /// <summary>The first texture stretched to the size, with each further one pasted centred on it; null when one is too large.</summary>
    public static PixelTexture? TexMerge(int width, int height, params PixelTexture[] texs)
    {
        if (texs.Length == 0)
        {
            return null;
        }

        var merged = ReSetTextureSize(texs[0], width, height);
        foreach (var tex in texs.Skip(1))
        {
            if (tex.Width > width || tex.Height > height)
            {
                Log.Error($"图片大小出现错误 width:{width} height:{height} texWidth:{tex.Width} texHeight:{tex.Height}");
                return null;
            }

            var (left, bottom) = ((merged.Width - tex.Width) / 2, (merged.Height - tex.Height) / 2);
            for (var y = 0; y < tex.Height; y++)
            {
                for (var x = 0; x < tex.Width; x++)
                {
                    var pixel = tex.GetPixel(x, y);
                    if (pixel.A >= MergeAlpha)
                    {
                        merged.SetPixel(left + x, bottom + y, pixel);
                    }
                }
            }
        }

        merged.Apply();
        return merged;
    }

    /// <summary>A new texture of the size with <paramref name="tex"/> stretched over it.</summary>
    public static PixelTexture ReSetTextureSize(PixelTexture tex, int width, int height) => Resampled(tex, width, height, mipChain: false, centred: true);

    /// <summary>Whether no pixel shows at all.</summary>
    public static bool IsTextureEmpty(PixelTexture tex)
    {
        for (var y = 0; y < tex.Height; y++)
        {
            for (var x = 0; x < tex.Width; x++)
            {
                if (tex.GetPixel(x, y).A > 0f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Square pieces of the texture, [row, column] from its bottom left; what is left past the last whole piece is not used.</summary>
    public static PixelTexture[,] TexSplit(PixelTexture texOrigin, int splitSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(splitSize);
        var pieces = new PixelTexture[texOrigin.Height / splitSize, texOrigin.Width / splitSize];
        for (var row = 0; row < pieces.GetLength(0); row++)
        {
            for (var col = 0; col < pieces.GetLength(1); col++)
            {
                var piece = Cut(texOrigin, col * splitSize, row * splitSize, splitSize, splitSize, mipChain: false);
                piece.Apply(makeNoLongerReadable: true);
                pieces[row, col] = piece;
            }
        }

        return pieces;
    }

    /// <summary>A new texture holding one rectangle of the source.</summary>
    public static PixelTexture CutTexture2D(PixelTexture source, Rect cutRect)
    {
        var cut = Cut(source, (int)cutRect.X, (int)cutRect.Y, (int)cutRect.Width, (int)cutRect.Height, mipChain: true);
        cut.Apply();
        return cut;
    }

    /// <summary>A new texture of the size (fractions cut off) whose pixel (x, y) samples the source at (x / width, y / height).</summary>
    public static PixelTexture ScaleTexture(PixelTexture source, float targetWidth, float targetHeight) =>
        Resampled(source, (int)targetWidth, (int)targetHeight, mipChain: false, centred: false);

    private static PixelTexture Cut(PixelTexture source, int x, int y, int width, int height, bool mipChain)
    {
        var cut = new PixelTexture(width, height, mipChain);
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                cut.SetPixel(col, row, source.GetPixel(x + col, y + row));
            }
        }

        return cut;
    }

    // Stretching samples each new pixel at its centre; scaling samples at its corner, as each was specified.
    private static PixelTexture Resampled(PixelTexture source, int width, int height, bool mipChain, bool centred)
    {
        var result = new PixelTexture(width, height, mipChain);
        var shift = centred ? 0.5f : 0f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result.SetPixel(x, y, source.GetPixelBilinear((x + shift) / width, (y + shift) / height));
            }
        }

        result.Apply();
        return result;
    }
}
