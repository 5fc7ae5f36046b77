using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A headless test presses, clicks and drags on objects as a player would: at the centre of the object's
/// rectangle as drawn (or its position when it has no rectangle). Whatever is drawn on top at that point
/// gets the pointer, as it would on screen.
/// </summary>
public static class HostPointer
{
    /// <summary>Where a player would touch the object, in canvas units.</summary>
    public static Vector2 PointOf(Component target)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(Root(target.Transform));
        if (target.Transform is RectTransform rect)
        {
            return rect.LocalToWorld(rect.Rect.Center);
        }

        var p = target.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public static void Press(this HeadlessHost host, Component target) => host.Press(PointOf(target));

    public static void Release(this HeadlessHost host, Component target) => host.Release(PointOf(target));

    public static void Click(this HeadlessHost host, Component target) => host.Click(PointOf(target));

    public static void Tap(this HeadlessHost host, Component target) => host.Tap(PointOf(target));

    /// <summary>Presses on the object and drags it by an offset over the given frames, then releases.</summary>
    public static void Drag(this HeadlessHost host, Component target, Vector2 by, int moveFrames = 8)
    {
        var from = PointOf(target);
        host.Drag(from, from + by, moveFrames);
    }

    /// <summary>Presses on one object and drags to the centre of another, then releases.</summary>
    public static void Drag(this HeadlessHost host, Component target, Component onto, int moveFrames = 8) =>
        host.Drag(PointOf(target), PointOf(onto), moveFrames);

    private static Transform Root(Transform node)
    {
        while (node.Parent != null)
        {
            node = node.Parent;
        }

        return node;
    }
}
