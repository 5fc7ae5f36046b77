using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// Place, turn and size of an object in the 2D canvas (y grows downwards), and its place in the hierarchy.
/// The world matrix is scale, then the y turn (a card flip: the drawn width shrinks by its cosine), then
/// the z rotation (degrees, turning +x towards +y), then the translation, then the parent's matrix.
/// The z coordinate is carried along (added down the chain) but takes no part in drawing.
/// Members are virtual so a layout-aware subclass can be swapped in with
/// <c>AddComponent&lt;TTransform&gt;()</c>; it copies the plain values in <see cref="CopyFrom"/>.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private float localRotationY;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>The children in sibling order (the order they are drawn and found in).</summary>
    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about the z axis, in degrees.</summary>
    public virtual float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>Rotation about the y axis, in degrees: 0 shows the front, 90 is edge-on, 180 the back.</summary>
    public virtual float LocalRotationY
    {
        get => localRotationY;
        set => localRotationY = value;
    }

    public virtual Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>The matrix from this object's space to its parent's.</summary>
    public virtual Matrix3x2 LocalMatrix => MatrixAt(LocalPosition);

    /// <summary>The matrix from this object's space to the canvas.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The position in the canvas.</summary>
    public Vector3 Position
    {
        get
        {
            var p = LocalPosition;
            if (Parent is null)
            {
                return p;
            }

            var xy = Vector2.Transform(new Vector2(p.X, p.Y), Parent.WorldMatrix);
            return new Vector3(xy, p.Z + Parent.WorldZ);
        }
        set => LocalPosition = ToParentSpace(value);
    }

    /// <summary>The depth in the canvas: the sum of the depths up the chain.</summary>
    private float WorldZ => Parent is null ? LocalPosition.Z : LocalPosition.Z + Parent.WorldZ;

    /// <summary>The z rotation in the canvas: the sum of the rotations up the chain.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : LocalRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The scale in the canvas: the product of the scales up the chain (without flip or skew).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Siblings().IndexOf(SiblingEntry());

    /// <summary>Moves this object to the given place among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            MoveWithin(GameObject.Scene.Roots, GameObject, index);
        }
        else
        {
            MoveWithin(Parent.children, this, index);
        }

        Parent?.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under another parent (null: to the roots of its scene), as the last child.
    /// With <paramref name="keepWorldPosition"/> the canvas position, rotation and scale stay as they were;
    /// without, the local values are kept and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var t = parent; t != null; t = t.Parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"Cannot put {Name} under its own descendant {parent!.Name}.");
            }
        }

        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Detach();
        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene.Roots.Add(GameObject);
        }
        else
        {
            parent.children.Add(this);
            World.MoveToScene(GameObject, parent.GameObject.Scene);
        }

        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }

        OnParentChanged();
        parent?.OnChildrenChanged();
        if (wasActive != GameObject.ActiveInHierarchy)
        {
            World.SyncTree(GameObject);
        }
    }

    /// <summary>The local matrix with this object's scale and turns, were it at the given position.</summary>
    private protected Matrix3x2 MatrixAt(Vector3 position)
    {
        var turn = LocalRotation;
        var turnY = LocalRotationY;
        var scale = LocalScale;
        if (turn == 0f && turnY == 0f)
        {
            // Nearly every object is unturned, and every walk of the scenes asks: the same matrix without the trigonometry.
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        }

        return Matrix3x2.CreateScale(scale.X * MathF.Cos(turnY * (MathF.PI / 180f)), scale.Y) *
               Matrix3x2.CreateRotation(turn * (MathF.PI / 180f)) *
               Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    /// <summary>Called after this transform moved to another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called after a child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Copies the values of the transform this one replaces; subclasses copy their own too.</summary>
    protected virtual void CopyFrom(Transform other)
    {
        localPosition = other.LocalPosition;
        localRotation = other.LocalRotation;
        localRotationY = other.LocalRotationY;
        localScale = other.LocalScale;
    }

    /// <summary>Takes the place of the transform this one replaces: values, parent slot and children.</summary>
    internal void TakePlaceOf(Transform old)
    {
        CopyFrom(old);
        Parent = old.Parent;
        if (Parent != null)
        {
            Parent.children[Parent.children.IndexOf(old)] = this;
        }

        children.AddRange(old.children);
        foreach (var child in children)
        {
            child.Parent = this;
        }

        old.children.Clear();
        old.Parent = null;
    }

    /// <summary>Takes this object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        var parent = Parent;
        if (parent is null)
        {
            GameObject.Scene.Roots.Remove(GameObject);
            return;
        }

        parent.children.Remove(this);
        Parent = null;
        parent.OnChildrenChanged();
    }

    private Vector3 ToParentSpace(Vector3 world)
    {
        if (Parent is null)
        {
            return world;
        }

        var parentWorld = Parent.WorldMatrix;
        var z = world.Z - Parent.WorldZ;
        if (Matrix3x2.Invert(parentWorld, out var inverse))
        {
            return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), inverse), z);
        }

        // A parent scaled to nothing (or flipped edge-on) has no inverse; keep the offset from its origin.
        var origin = parentWorld.Translation;
        return new Vector3(world.X - origin.X, world.Y - origin.Y, z);
    }

    private object SiblingEntry() => Parent is null ? GameObject : this;

    private System.Collections.IList Siblings() =>
        Parent is null ? GameObject.Scene.Roots : Parent.children;

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? value.X : value.X / by.X,
        by.Y == 0 ? value.Y : value.Y / by.Y,
        by.Z == 0 ? value.Z : value.Z / by.Z);
}
