using System.Diagnostics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sprites whose textures are wanted before anything shows them, painted in the order they were asked for, a
/// few milliseconds a frame, so a frame that first shows a sprite finds its texture made instead of stopping to
/// paint it. It paints in the middle of a frame, through the surface, which keeps the screen's matrices and clip. A
/// sprite is never painted in parts; one that is expected to run past what is left of a frame's budget waits for
/// the next frame, where it is painted first, so only a sprite dearer than a whole budget makes a frame run long.
/// </summary>
internal sealed class PaintAheadQueue(RaylibSurface surface)
{
    private readonly Queue<IEnumerator<Sprite>> pending = new();
    private readonly HashSet<(int Width, int Height)> sizesMet = [];
    private Sprite? waiting;
    private long paintedPixels;
    private TimeSpan paintingTime;

    public bool IsEmpty => waiting is null && pending.Count == 0;

    public void Add(IEnumerable<Sprite> sprites) => pending.Enqueue(NewSizesFirst(sprites).GetEnumerator());

    /// <summary>Paints the next sprites not made yet until the budget is spent or nothing is left.</summary>
    public void PaintFor(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        var painted = false;
        while (NextToPaint() is { } sprite)
        {
            var left = budget - Stopwatch.GetElapsedTime(start);
            if (painted && (left <= TimeSpan.Zero || Expected(sprite) > left))
            {
                waiting = sprite;
                return;
            }

            var began = Stopwatch.GetTimestamp();
            surface.MakeTexture(sprite);
            paintingTime += Stopwatch.GetElapsedTime(began);
            paintedPixels += (long)sprite.Width * sprite.Height;
            painted = true;
        }
    }

    /// <summary>The next sprite whose texture is not made yet, or null when none is left.</summary>
    private Sprite? NextToPaint()
    {
        // A held sprite may have been shown, and so made, by the frames since.
        if (waiting is { } held)
        {
            waiting = null;
            if (!surface.HasTexture(held))
            {
                return held;
            }
        }

        while (pending.TryPeek(out var next))
        {
            if (!next.MoveNext())
            {
                pending.Dequeue().Dispose();
            }
            else if (!surface.HasTexture(next.Current))
            {
                return next.Current;
            }
        }

        return null;
    }

    /// <summary>
    /// The sprites with the first of every size not met before brought to the front, the rest in their order after. A
    /// driver may build its mipmap work anew for a texture of a size it has not made before (the software renderer
    /// here: 40-120 ms, whatever the picture), so those costs fall in the earliest frames, the splash's, not in play.
    /// Read when its first sprite is asked for, as the list itself is.
    /// </summary>
    private IEnumerable<Sprite> NewSizesFirst(IEnumerable<Sprite> sprites)
    {
        var later = new List<Sprite>();
        foreach (var sprite in sprites.ToList())
        {
            if (sizesMet.Add((sprite.Width, sprite.Height)))
            {
                yield return sprite;
            }
            else
            {
                later.Add(sprite);
            }
        }

        foreach (var sprite in later)
        {
            yield return sprite;
        }
    }

    /// <summary>
    /// What painting the sprite should take, at the mean cost per pixel of the sprites painted so far: reading back,
    /// scaling and uploading grow with the picture, and so, roughly, does its recipe.
    /// </summary>
    private TimeSpan Expected(Sprite sprite) =>
        paintedPixels == 0 ? TimeSpan.Zero : paintingTime * ((double)sprite.Width * sprite.Height / paintedPixels);
}
