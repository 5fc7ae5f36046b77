using System.Numerics;
using System.Runtime.CompilerServices;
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

    // One list of graphics for each canvas that sorts on its own, kept from build to build.
    private readonly List<List<Entry>> layers = new();
    private int layersUsed;

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Lists what the loaded scenes draw now, in one walk of the scenes.</summary>
    public void Build()
    {
        entries.Clear();
        roots.Clear();
        layersUsed = 0;
        SceneLoader.ListActiveRoots(sceneRoots);
        foreach (var root in sceneRoots)
        {
            Visit(root, Inherited.Top, null, null);
        }

        roots.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var root in roots)
        {
            if (root.Layer is { } layer)
            {
                entries.AddRange(layer);
            }
            else
            {
                entries.Add(root.Renderer);
            }
        }
    }

    // Index loops: the walk runs every frame and must not allocate enumerators.
    private void Visit(Transform node, Inherited above, List<Entry>? layer, Canvas? canvas)
    {
        var components = node.GameObject.Components;
        var roles = Role.None;
        Canvas? own = null;
        for (var i = 0; i < components.Count; i++)
        {
            var role = RoleOf(components[i]);
            if (own is null && (role & Role.Canvas) != 0)
            {
                own = Unsafe.As<Canvas>(components[i]);
            }

            roles |= role;
        }

        if (own is { Enabled: false })
        {
            return;
        }

        canvas = own ?? canvas;
        var here = above.Below(node, components, roles);
        if ((roles & (Role.Canvas | Role.Sorted)) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                var role = RoleOf(component);
                if ((role & Role.Canvas) != 0 && Unsafe.As<Canvas>(component) is { Enabled: true } sorting && sorting.SortsOnItsOwn)
                {
                    layer = NextLayer();
                    roots.Add(new Root(sorting.SortingOrder, roots.Count, layer, default));
                }
                else if ((role & Role.Sorted) != 0 && component is Behaviour { IsActiveAndEnabled: true })
                {
                    var renderer = Unsafe.As<ISortedRenderer>(component);
                    roots.Add(new Root(renderer.SortingOrder, roots.Count, null, here.EntryOf(renderer, null)));
                }
            }
        }

        if (layer != null && (roles & Role.Graphic) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if ((RoleOf(components[i]) & Role.Graphic) != 0 && Unsafe.As<Graphic>(components[i]) is { Enabled: true } graphic)
                {
                    layer.Add(here.EntryOf(graphic, canvas));
                }
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Visit(child, here, layer, canvas);
            }
        }
    }

    /// <summary>What the walk makes of a component, by its type, which never changes: worked out once and kept on it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Role RoleOf(Component component) =>
        component.WalkRoles is var kept and not 0 ? (Role)kept : Classify(component);

    private static Role Classify(Component component)
    {
        var role = Role.Known
            | (component is Canvas ? Role.Canvas : Role.None)
            | (component is ISortedRenderer ? Role.Sorted : Role.None)
            | (component is Graphic ? Role.Graphic : Role.None)
            | (component is CanvasGroup ? Role.Group : Role.None)
            | (component is RectMask ? Role.Mask : Role.None);
        component.WalkRoles = (int)role;
        return role;
    }

    private List<Entry> NextLayer()
    {
        if (layersUsed == layers.Count)
        {
            layers.Add(new List<Entry>());
        }

        var layer = layers[layersUsed++];
        layer.Clear();
        return layer;
    }

    /// <summary>
    /// One thing to draw: a graphic of a canvas, or a sorted renderer (without a canvas), with the rectangle
    /// of its object in the object's own space.
    /// </summary>
    internal readonly record struct Entry(object Drawable, Canvas? Canvas, Matrix3x2 World, Rect Area, float Alpha, bool BlocksRaycasts, Rect? Clip)
    {
        /// <summary>Where the object's rectangle lands on the canvas.</summary>
        public Rect Bounds => Inherited.BoundsOf(Area, World);
    }

    /// <summary>The parts a component can play in the walk; a type can play several.</summary>
    [Flags]
    private enum Role
    {
        None = 0,
        Known = 1,
        Canvas = 2,
        Sorted = 4,
        Graphic = 8,
        Group = 16,
        Mask = 32,
    }

    /// <summary>A place in the drawing order: the graphics of a canvas that sorts on its own, or one sorted renderer.</summary>
    private readonly record struct Root(int Order, int Sequence, List<Entry>? Layer, Entry Renderer);

    /// <summary>What a node passes to its children; the area is the node's rectangle, which they are laid out in.</summary>
    private readonly record struct Inherited(Matrix3x2 World, Rect Area, float Alpha, bool Blocks, Rect? Clip)
    {
        public static Inherited Top => new(Matrix3x2.Identity, RectTransform.CanvasArea, 1f, true, null);

        public Entry EntryOf(object drawable, Canvas? canvas) => new(drawable, canvas, World, Area, Alpha, Blocks, Clip);

        public Inherited Below(Transform node, List<Component> components, Role roles)
        {
            // A rectangle is worked out from its parent's, which the walk brings down instead of asking up the chain.
            var rect = node as RectTransform;
            var world = (rect?.LocalMatrixIn(Area) ?? node.LocalMatrix) * World;
            var area = rect?.RectIn(Area) ?? RectTransform.CanvasArea;
            var alpha = Alpha;
            var blocks = Blocks;
            var clip = Clip;
            if ((roles & (Role.Group | Role.Mask)) == 0)
            {
                return new Inherited(world, area, alpha, blocks, clip);
            }

            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup { Enabled: true } group:
                        alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                        blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
                        break;
                    case RectMask { Enabled: true } when rect != null:
                        var bounds = BoundsOf(area, world);
                        clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                        break;
                }
            }

            return new Inherited(world, area, alpha, blocks, clip);
        }

        internal static Rect BoundsOf(Rect r, Matrix3x2 world)
        {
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
