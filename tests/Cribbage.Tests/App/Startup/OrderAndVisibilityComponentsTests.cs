/*
 * Checks components that reorder siblings by depth, switch groups of children on and off, and
 * reveal items one after another. Child and Stars build small hierarchies, and the results are
 * read back as child names or ActiveSelf flags. The timed component starts when its row is
 * activated, so those tests configure it on an inactive row and then advance the host's clock.
 */
using System.Numerics;
using Cribbage.App.Components;
using Engine.Hosting;
using Engine.Objects;

namespace Cribbage.Tests.App.Startup;

public class OrderAndVisibilityComponentsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheNearestPegIsDrawnLast()
    {
        var board = new GameObject("Board");
        var far = Child(board, "far");
        var near = Child(board, "near");
        var other = Child(board, "other");
        far.Transform.LocalPosition = new Vector3(0, 0, 5);
        near.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The children now start as near, far, other, so the expected order cannot come about by
        // leaving them alone.
        near.Transform.SetAsFirstSibling();
        var ctrl = board.AddComponent<SiblingCtrlByPosition>();
        ctrl.targets = [near.Transform, far.Transform];

        ctrl.UpdateOrder();

        // The child that is not a target ends up before the sorted ones.
        Assert.Equal(["other", "far", "near"], board.Transform.Children.Select(c => c.Name));
    }

    /// <summary>
    /// A length equal to the child count is accepted, but 6 with five children changes nothing at
    /// all instead of stopping at the last child.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { true, true, true, false, false })]
    [InlineData(5, new[] { true, true, true, true, true })]
    [InlineData(6, new[] { false, false, false, false, false })]
    public void SetActiveSwitchesTheFirstChildrenOrNothing(int length, bool[] expected)
    {
        var (control, stars) = Stars(5, active: false);

        control.SetActive(true, length);

        Assert.Equal(expected, stars.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void ExclusiveSwitchesByIndexAndByObject()
    {
        var (control, stars) = Stars(5, active: true);

        control.OnlySetActiveFalse(2);
        Assert.Equal([true, true, false, true, true], stars.Select(s => s.ActiveSelf));

        // Three of the other stars were still on, so this also shows that they are switched off.
        control.OnlySetActiveTrue(stars[4]);
        Assert.Equal([false, false, false, false, true], stars.Select(s => s.ActiveSelf));
        Assert.Same(stars[4], control.FirstActive(out var idx));
        Assert.Equal(4, idx);

        control.SetAllObjActive(false);
        // When nothing is active the index is overwritten with -1, so the 4 from the earlier call
        // does not linger.
        Assert.Null(control.FirstActive(out idx));
        Assert.Equal(-1, idx);
    }

    [Fact]
    public void AnExplicitListWinsOverTheChildrenAndAnEmptyOneDoesNot()
    {
        var (control, stars) = Stars(3, active: true);
        control.childrens = [stars[2].Transform];
        // The control is itself a sequence of game objects, which is what gets compared here.
        Assert.Equal([stars[2]], control);

        control.childrens = [];
        Assert.Equal(stars, control);
        Assert.Throws<NotSupportedException>(() => control.GetEnumerator().Reset());
    }

    [Fact]
    public void ItemsComeOnInTurnAndStartOverAfterTheLoopDelay()
    {
        var row = new GameObject("Row");
        // Kept inactive while delay and loopDelay are assigned, as the sequence begins on
        // activation.
        row.SetActive(false);
        var items = Enumerable.Range(0, 3).Select(i => Child(row, "item" + i)).ToArray();
        items.ToList().ForEach(i => i.SetActive(false));
        var order = row.AddComponent<SetGameObjActiveInOrder>();
        order.delay = 0.5f;
        order.loopDelay = 1f;

        row.SetActive(true);
        Assert.Equal([true, false, false], items.Select(i => i.ActiveSelf));
        // The checks fall at 0.55 s, 1.55 s and 2.55 s. The second item is due at 0.5 s, the row
        // has been cleared by the second check, and after the loop delay of 1 s the first item is
        // on again.
        host.RunSeconds(0.55f);
        Assert.Equal([true, true, false], items.Select(i => i.ActiveSelf));
        host.RunSeconds(1f);
        Assert.Equal([false, false, false], items.Select(i => i.ActiveSelf));
        host.RunSeconds(1f);
        Assert.Equal([true, false, false], items.Select(i => i.ActiveSelf));
    }

    [Fact]
    public void OnlyOneItemIsOnAtATime()
    {
        var row = new GameObject("Row");
        row.SetActive(false);
        // Unlike in the looping test these items start active, so the component has to switch the
        // others off as soon as it begins.
        var items = Enumerable.Range(0, 3).Select(i => Child(row, "item" + i)).ToArray();
        var order = row.AddComponent<SetGameObjActiveInOrder>();
        order.OnlyOne = true;
        order.delay = 0.5f;

        row.SetActive(true);
        Assert.Equal([true, false, false], items.Select(i => i.ActiveSelf));
        host.RunSeconds(0.55f);
        Assert.Equal([false, true, false], items.Select(i => i.ActiveSelf));

        order.AllSet();
        // Four further delays pass without a change, so AllSet must also end the running sequence.
        host.RunSeconds(2f);
        Assert.All(items, i => Assert.True(i.ActiveSelf));
    }

    private static (ChildrenGameObjsActiveControl, GameObject[]) Stars(int count, bool active)
    {
        var root = new GameObject("Stars");
        var stars = Enumerable.Range(0, count).Select(i => Child(root, "star" + i)).ToArray();
        foreach (var star in stars)
        {
            // The state is set before the control is added, so the tests begin from a known
            // pattern.
            star.SetActive(active);
        }

        return (root.AddComponent<ChildrenGameObjsActiveControl>(), stars);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
