/*
 * Checks the object tree: sibling order, reparenting, lookup of components by type, destruction,
 * and the swap of an object's transform for a subclass. Trees are built with Child, and the tests
 * then compare names, indexes or references. Most expectations follow from sibling order, so the
 * order in which children are created matters.
 */
namespace Engine.Tests.Objects;

using Engine.Objects;

public class HierarchyTests : EngineTest
{
    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        // The parent is set with local values kept, so a child starts with the same local place
        // whatever its parent's.
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return child;
    }

    private static string[] Names(Transform parent) => parent.Children.Select(c => c.Name).ToArray();

    [Fact]
    public void ChildrenKeepSiblingOrderAndCanBeReordered()
    {
        var root = new GameObject("Root");
        var a = Child("a", root);
        var b = Child("b", root);
        var c = Child("c", root);
        Assert.Equal(["a", "b", "c"], Names(root.Transform));

        c.Transform.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Names(root.Transform));
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], Names(root.Transform));
        // An index past the end is clamped to the last place: c, b, a becomes c, a, b, which
        // leaves a at index 1.
        b.Transform.SetSiblingIndex(99);
        Assert.Equal(["c", "a", "b"], Names(root.Transform));
        Assert.Equal(1, a.Transform.GetSiblingIndex());

        var otherRoot = new GameObject("Other");
        // Objects without a parent are ordered among themselves too, so moving this one to the
        // front pushes Root from 0 to 1.
        otherRoot.Transform.SetAsFirstSibling();
        Assert.Equal(0, otherRoot.Transform.GetSiblingIndex());
        Assert.Equal(1, root.Transform.GetSiblingIndex());
    }

    [Fact]
    public void TheScenePathNamesEveryAncestor()
    {
        var leaf = Child("Leaf", Child("Child", new GameObject("Root")));

        Assert.Equal("Root/Child/Leaf", leaf.ScenePath);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var root = new GameObject("Root");
        var child = Child("Child", root);

        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
        // An object counts as its own descendant here, so the shortest possible cycle is refused
        // as well.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(root.Transform));
    }

    private class Base : Behaviour;

    private sealed class Derived : Base;

    [Fact]
    public void ComponentsAreFoundByTypeInChildrenSkippingInactiveOnesUnlessAsked()
    {
        var root = new GameObject("Root");
        var hidden = Child("hidden", root);
        var hiddenComponent = hidden.AddComponent<Derived>();
        hidden.SetActive(false);
        var shown = Child("shown", root).AddComponent<Derived>();

        // The hidden child comes first in sibling order, so getting the second one shows that
        // inactive objects are passed over.
        Assert.Same(shown, root.GetComponentInChildren<Base>());
        Assert.Equal([hiddenComponent, shown], root.GetComponentsInChildren<Base>(includeInactive: true));
        // GetComponent looks at the object alone and finds nothing, although both children hold a
        // matching component.
        Assert.Null(root.GetComponent<Base>());
        var rootBase = root.AddComponent<Base>();
        Assert.Same(rootBase, Child("plain", root).GetComponentInParent<Base>());
    }

    [Fact]
    public void FindingByTypeCountsLiveComponentsOnActiveObjectsOnly()
    {
        var first = new GameObject("first").AddComponent<Derived>();
        new GameObject("base").AddComponent<Base>();
        new GameObject("inactive").AddComponent<Derived>().GameObject.SetActive(false);
        var doomed = new GameObject("doomed").AddComponent<Derived>();

        Assert.Same(first, EngineObject.FindFirstOfType<Base>());
        // Counted are first, base and doomed, as a Derived is also a Base; the inactive object's
        // component is left out.
        Assert.Equal(3, EngineObject.CountOfType<Base>());
        Assert.Equal(2, EngineObject.CountOfType<Derived>());

        EngineObject.Destroy(doomed.GameObject);
        EngineObject.Destroy(first);
        // No frame has run since the two Destroy calls, so destroyed components leave the searches
        // at once. Only the plain Base remains.
        Assert.Equal(1, EngineObject.CountOfType<Base>());
        Assert.IsNotType<Derived>(EngineObject.FindFirstOfType<Base>());
    }

    /// <summary>A transform with a value of its own, as a layout-aware transform has.</summary>
    private sealed class SizedTransform : Transform
    {
        public float Width { get; set; }
    }

    [Fact]
    public void ATransformSubclassReplacesThePlainOneInPlace()
    {
        var root = new GameObject("Root");
        var middle = Child("Middle", root);
        // Puts a sibling ahead of Middle, so the index to be kept is 1 and not the 0 a reset would
        // give.
        Child("before", root).Transform.SetAsFirstSibling();
        var leaf = Child("Leaf", middle);
        middle.Transform.LocalPosition = new(5, 6, 0);
        var behaviour = middle.AddComponent<Derived>();

        // Adding a Transform subclass takes over the parent, sibling index, children and local
        // values. A reference to the former transform taken before this call is no longer the
        // object's transform, so read the property again.
        var sized = middle.AddComponent<SizedTransform>();

        Assert.Same(sized, middle.Transform);
        Assert.Same(sized, behaviour.Transform);
        Assert.Same(root.Transform, sized.Parent);
        Assert.Equal(1, sized.GetSiblingIndex());
        Assert.Same(sized, leaf.Transform.Parent);
        Assert.Equal(new(5, 6, 0), sized.LocalPosition);
        Assert.Same(sized, middle.GetComponent<Transform>());

        var made = new GameObject("made", typeof(SizedTransform), typeof(Derived));
        Assert.IsType<SizedTransform>(made.Transform);
        Assert.NotNull(made.GetComponent<Derived>());
    }

    [Fact]
    public void ATransformCannotBeDestroyedOnItsOwn()
    {
        var gameObject = new GameObject("g");

        EngineObject.Destroy(gameObject.Transform);
        // Teardown is deferred to the frame, so a frame must run before the transform can be said
        // to have survived.
        Host.RunFrame();

        Assert.False(gameObject.Transform.IsDestroyed);
        Assert.Contains(Errors, e => e.Contains("cannot be destroyed on its own"));
    }
}
