using System.Diagnostics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sprites whose textures are wanted before anything shows them, painted in the order they were asked for, a
/// few milliseconds a frame, so a frame that first shows a sprite finds its texture made instead of stopping to
/// paint it. It paints in the middle of a frame, through the surface, which keeps the screen's matrices and clip. A
/// sprite is never painted in parts, so a frame may run past its budget by the one sprite it began.
/// </summary>
internal sealed class PaintAheadQueue(RaylibSurface surface)
{
    private readonly Queue<IEnumerator<Sprite>> pending = new();

    public bool IsEmpty => pending.Count == 0;

    public void Add(IEnumerable<Sprite> sprites) => pending.Enqueue(sprites.GetEnumerator());

    /// <summary>Paints the next sprites not made yet until the budget is spent or nothing is left.</summary>
    public void PaintFor(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (pending.TryPeek(out var next) && Stopwatch.GetElapsedTime(start) < budget)
        {
            if (next.MoveNext())
            {
                surface.MakeTexture(next.Current);
            }
            else
            {
                pending.Dequeue().Dispose();
            }
        }
    }
}
