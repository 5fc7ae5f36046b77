using Engine.Platform;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws the loaded scenes onto a backend's surface: layouts first, then every canvas and sorted renderer in
/// drawing order (see <see cref="DrawList"/>), each under the clip of the masks above it. Objects hidden by
/// their groups' alpha are skipped. A drawable that throws is logged once and skipped from then on.
/// </summary>
public sealed class SceneRenderer
{
    private readonly DrawList list = new();
    private readonly MeshBuilder mesh = new();
    private readonly HashSet<object> failed = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many objects the last frame drew.</summary>
    public int DrawnCount { get; private set; }

    public void Render(IRenderSurface surface)
    {
        LayoutRebuilder.RebuildAll();
        list.Build();
        DrawnCount = 0;
        Rect? clip = null;
        surface.SetClip(null);
        foreach (var entry in list.Entries)
        {
            if (entry.Alpha <= 0f || failed.Contains(entry.Drawable))
            {
                continue;
            }

            if (entry.Clip != clip)
            {
                clip = entry.Clip;
                surface.SetClip(clip);
            }

            if (clip is { Width: <= 0f } or { Height: <= 0f } || (entry.Drawable is Graphic shown && !IsOnScreen(shown, entry, clip)))
            {
                continue;
            }

            var state = new RenderState(entry.World, entry.Alpha);
            try
            {
                if (entry.Drawable is Graphic graphic)
                {
                    graphic.Render(surface, mesh, state);
                }
                else
                {
                    ((ISortedRenderer)entry.Drawable).Render(surface, state);
                }

                DrawnCount++;
            }
            catch (Exception exception)
            {
                failed.Add(entry.Drawable);
                Log.Error($"Drawing {entry.Drawable.GetType().Name} failed; it is not drawn again", exception);
            }
        }

        surface.SetClip(null);
    }

    /// <summary>
    /// Whether a graphic's rectangle, widened by a margin for text that runs past it and for outlines, meets
    /// the visible part of the canvas; what lies wholly outside costs nothing to skip.
    /// </summary>
    private static bool IsOnScreen(Graphic graphic, in DrawList.Entry entry, Rect? clip)
    {
        var rect = entry.Area;
        var margin = graphic is Text ? MathF.Max(rect.Width, rect.Height) : 8f;
        Span<System.Numerics.Vector2> corners =
        [
            System.Numerics.Vector2.Transform(rect.Min, entry.World),
            System.Numerics.Vector2.Transform(new System.Numerics.Vector2(rect.XMax, rect.Y), entry.World),
            System.Numerics.Vector2.Transform(rect.Max, entry.World),
            System.Numerics.Vector2.Transform(new System.Numerics.Vector2(rect.X, rect.YMax), entry.World),
        ];
        var bounds = Rect.Bounds(corners);
        bounds = new Rect(bounds.X - margin, bounds.Y - margin, bounds.Width + 2f * margin, bounds.Height + 2f * margin);
        var visible = clip ?? new Rect(0f, 0f, Hosting.ReferenceCanvas.Width, Hosting.ReferenceCanvas.Height);
        return bounds.XMax >= visible.X && bounds.X <= visible.XMax && bounds.YMax >= visible.Y && bounds.Y <= visible.YMax;
    }
}
