/*
 * Checks when a toggle reports a change, how a group keeps one toggle on, and how the mark follows
 * the state. MakeToggle lays toggles out on the shared canvas, and listeners note what is told so
 * that both the events and their order can be compared.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests : EngineTest
{
    private readonly Canvas canvas;

    public ToggleTests() => canvas = Ui.Canvas("canvas");

    [Fact]
    public void OnlyARealChangeIsTold()
    {
        var toggle = MakeToggle("t", 0);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // Setting the current value tells nothing, nor does the silent setter. Two reports remain:
        // the first switch to true and the click at the end.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        Host.RunFrame();
        Host.Click(toggle);

        Assert.Equal([true, true], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AGroupKeepsExactlyOneOnAndTappingTheChosenOneChangesNothing()
    {
        var group = canvas.Add<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => MakeToggle($"t{i}", i)).ToArray();
        var told = new List<string>();
        foreach (var t in toggles)
        {
            t.Group = group;
            t.OnValueChanged.AddListener(on => told.Add($"{t.Name}={on}"));
        }

        Host.RunFrame();
        // None was switched on by the test; the group turns on the first one, and the listeners
        // hear it.
        Assert.Equal(["t0=True"], told);

        Host.Click(toggles[2]);
        Host.Click(toggles[2]);

        // The old choice goes off before the new one comes on, and the second click on t2 adds
        // nothing.
        Assert.Equal(["t0=True", "t0=False", "t2=True"], told);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void TheMarkShowsOnlyWhileOn()
    {
        var toggle = MakeToggle("t", 0);
        toggle.Graphic = Ui.Image("mark", toggle, Vector2.Zero, new Vector2(20f));
        Host.RunFrame();
        Assert.False(toggle.Graphic.Enabled);

        Host.Click(toggle);
        Assert.True(toggle.Graphic.Enabled);
    }

    /// <summary>
    /// Slots are 120 apart and toggles 100 high, so a click on one cannot hit its neighbour.
    /// </summary>
    private Toggle MakeToggle(string name, int slot) =>
        Ui.Image(name, canvas, new Vector2(0f, slot * 120f), new Vector2(100f)).Add<Toggle>();
}
