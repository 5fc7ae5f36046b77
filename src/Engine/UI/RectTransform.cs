using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The transform of an interface object: a rectangle laid out against its parent's rectangle.
/// Everything is in canvas units with y down: an anchor or pivot of (0, 0) is the top-left corner and
/// (1, 1) the bottom-right. The anchors mark a region of the parent's rectangle; the object's size is
/// that region's size plus <see cref="SizeDelta"/>, and its pivot sits at <see cref="AnchoredPosition"/>
/// from the point of the region the pivot fraction names. A rectangle without a rectangle parent is laid
/// out against the whole reference canvas; a root canvas always covers the whole canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private float z;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>The size beyond the anchors' region (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Where the pivot stands against the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    /// <summary>The rectangle in this object's own space: the pivot is the origin.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>The width and height of the rectangle.</summary>
    public Vector2 Size => SizeIn(ParentRect);

    public override Vector3 LocalPosition
    {
        get => LocalPositionIn(ParentRect);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReferenceIn(ParentRect);
            z = value.Z;
        }
    }

    /// <summary>The rectangle the object of a plain transform lays its children out in: the reference canvas.</summary>
    internal static Rect CanvasArea => new(0f, 0f, ReferenceCanvas.Width, ReferenceCanvas.Height);

    /// <summary>A root canvas is laid over the whole reference canvas whatever its own values say.</summary>
    private bool IsCanvasRoot => Parent is null && GameObject.GetComponent<Canvas>() != null;

    /// <summary>The parent's rectangle in the parent's space (the reference canvas for other parents).</summary>
    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : CanvasArea;

    // The forms below take the parent's rectangle from the caller: the rectangle is worked out up the whole
    // chain of parents, and a walk down the tree has the parent's at hand already.

    /// <summary><see cref="Rect"/>, were the parent's rectangle the given one.</summary>
    internal Rect RectIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary><see cref="Transform.LocalMatrix"/>, were the parent's rectangle the given one.</summary>
    internal Matrix3x2 LocalMatrixIn(Rect parent) => MatrixAt(LocalPositionIn(parent));

    private Vector2 SizeIn(Rect parent) => IsCanvasRoot ? ReferenceCanvas.Size : parent.Size * (anchorMax - anchorMin) + sizeDelta;

    private Vector3 LocalPositionIn(Rect parent) => new(AnchorReferenceIn(parent) + (IsCanvasRoot ? Vector2.Zero : anchoredPosition), z);

    private Vector2 AnchorReferenceIn(Rect parent) =>
        IsCanvasRoot ? pivot * ReferenceCanvas.Size : parent.PointAt(anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Gives the rectangle a size along one axis, keeping the anchors (the size delta takes the rest).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect.Size;
        var region = i == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y);
        sizeDelta = i == 0 ? sizeDelta with { X = size - region } : sizeDelta with { Y = size - region };
    }

    /// <summary>Makes the rectangle cover its parent's exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>A canvas point in this object's own space (the pivot is the origin).</summary>
    public bool TryWorldToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>A point of this object's own space in the canvas.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The corners in the canvas, clockwise from the top-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var world = WorldMatrix;
        corners[0] = Vector2.Transform(rect.Min, world);
        corners[1] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), world);
        corners[2] = Vector2.Transform(rect.Max, world);
        corners[3] = Vector2.Transform(new Vector2(rect.X, rect.YMax), world);
    }

    /// <summary>The axis-aligned bounds of the rectangle in the canvas.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return Rect.Bounds(corners);
        }
    }

    /// <summary>Whether a canvas point falls inside the rectangle, turned and scaled as it is drawn.</summary>
    public bool ContainsWorldPoint(Vector2 canvasPoint) => TryWorldToLocal(canvasPoint, out var local) && Rect.Contains(local);

    protected override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform rect)
        {
            anchorMin = rect.anchorMin;
            anchorMax = rect.anchorMax;
            pivot = rect.pivot;
            sizeDelta = rect.sizeDelta;
            anchoredPosition = rect.anchoredPosition;
            z = rect.z;
        }
        else
        {
            // The parent is not known yet while the plain transform is replaced: its offset becomes the anchored position.
            var p = other.LocalPosition;
            anchoredPosition = new Vector2(p.X, p.Y);
            z = p.Z;
        }
    }

    /// <summary>The rect transform of a component's object, put in place of a plain transform when there is none.</summary>
    public static RectTransform Of(Component component) =>
        component.Transform as RectTransform ?? component.GameObject.AddComponent<RectTransform>();
}
