using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Everything drawn in a frame, in drawing order: the canvases that sort on their own and the sorted
/// renderers by sorting order (ties in hierarchy order), each canvas's graphics depth first with nested
/// canvases that do not override the sorting drawn in place. Each entry carries what it inherits: its
/// matrix, the alpha and blocking of the canvas groups above it, and the clip of the masks above it.
/// The pointer hits the same list back to front.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> entries = new();
    private readonly List<Root> roots = new();
    private readonly List<Transform> sceneRoots = new();
    private int sequence;

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Lists what the loaded scenes draw now.</summary>
    public void Build()
    {
        entries.Clear();
        roots.Clear();
        sequence = 0;
        SceneLoader.ListActiveRoots(sceneRoots);
        foreach (var root in sceneRoots)
        {
            Discover(root, Inherited.Top);
        }

        roots.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var root in roots)
        {
            if (root.Renderer != null)
            {
                entries.Add(new Entry(root.Renderer, null, root.State.World, root.State.Alpha, root.State.Blocks, root.State.Clip));
            }
            else
            {
                Emit(root.Node, root.State, root.Canvas!, isStart: true);
            }
        }
    }

    // The walks below use index loops: they run every frame and must not allocate enumerators.
    private void Discover(Transform node, Inherited above)
    {
        if (DisabledCanvas(node))
        {
            return;
        }

        var here = above.Below(node);
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } canvas when canvas.SortsOnItsOwn:
                    roots.Add(new Root(canvas.SortingOrder, sequence++, node, above, canvas, null));
                    break;
                case ISortedRenderer renderer when renderer is Behaviour { IsActiveAndEnabled: true }:
                    roots.Add(new Root(renderer.SortingOrder, sequence++, node, here, null, renderer));
                    break;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Discover(child, here);
            }
        }
    }

    private void Emit(Transform node, Inherited above, Canvas canvas, bool isStart)
    {
        if (DisabledCanvas(node))
        {
            return;
        }

        if (node.GameObject.GetComponent<Canvas>() is { } own)
        {
            if (!isStart && own.SortsOnItsOwn)
            {
                return;
            }

            canvas = own;
        }

        var here = above.Below(node);
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                entries.Add(new Entry(graphic, canvas, here.World, here.Alpha, here.Blocks, here.Clip));
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Emit(child, here, canvas, isStart: false);
            }
        }
    }

    private static bool DisabledCanvas(Transform node) => node.GameObject.GetComponent<Canvas>() is { Enabled: false };

    /// <summary>One thing to draw: a graphic of a canvas, or a sorted renderer (without a canvas).</summary>
    internal readonly record struct Entry(object Drawable, Canvas? Canvas, Matrix3x2 World, float Alpha, bool BlocksRaycasts, Rect? Clip);

    private readonly record struct Root(int Order, int Sequence, Transform Node, Inherited State, Canvas? Canvas, ISortedRenderer? Renderer);

    /// <summary>What a node passes to its children.</summary>
    private readonly record struct Inherited(Matrix3x2 World, float Alpha, bool Blocks, Rect? Clip)
    {
        public static Inherited Top => new(Matrix3x2.Identity, 1f, true, null);

        public Inherited Below(Transform node)
        {
            var world = node.LocalMatrix * World;
            var alpha = Alpha;
            var blocks = Blocks;
            var clip = Clip;
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup { Enabled: true } group:
                        alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                        blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
                        break;
                    case RectMask { Enabled: true } when node is RectTransform rect:
                        var bounds = BoundsOf(rect, world);
                        clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                        break;
                }
            }

            return new Inherited(world, alpha, blocks, clip);
        }

        private static Rect BoundsOf(RectTransform rect, Matrix3x2 world)
        {
            var r = rect.Rect;
            Span<Vector2> corners =
            [
                Vector2.Transform(r.Min, world),
                Vector2.Transform(new Vector2(r.XMax, r.Y), world),
                Vector2.Transform(r.Max, world),
                Vector2.Transform(new Vector2(r.X, r.YMax), world),
            ];
            return Rect.Bounds(corners);
        }
    }
}
