/*
 * Drives a slider and a dropdown through simulated pointer input and checks their values, visuals
 * and change events. Each test places its widget at fixed coordinates on a shared canvas and runs
 * a frame before the input, so the expected values follow from the geometry.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderAndDropdownTests : EngineTest
{
    private readonly Canvas canvas;

    public SliderAndDropdownTests() => canvas = Ui.Canvas("canvas");

    [Fact]
    public void ASliderFollowsThePressAndTheDragAndMovesItsFill()
    {
        var slider = Ui.Image("slider", canvas, new Vector2(100f, 100f), new Vector2(400f, 40f)).Add<Slider>();
        var area = Ui.Rect("fill area", slider, Vector2.Zero, new Vector2(400f, 40f));
        slider.FillRect = Ui.Image("fill", area).RectTransform;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        Host.RunFrame();

        // The slider spans x 100 to 500: 400 gives 300/400 x 10 = 7.5, rounded to the whole number
        // 8. Moving to 140 gives 40/400 x 10 = 1.
        Host.Press(new Vector2(400f, 120f));
        Assert.Equal(8f, slider.Value);
        Host.MovePointer(new Vector2(140f, 120f));
        Host.Release(new Vector2(140f, 120f));

        // Releasing at the last pointer position adds no third event.
        Assert.Equal([8f, 1f], seen);
        Assert.Equal(new Vector2(0.1f, 1f), slider.FillRect.AnchorMax);
    }

    [Fact]
    public void ADropdownOpensAboveEverythingAndAChoiceClosesIt()
    {
        var dropdown = Ui.Image("dropdown", canvas, new Vector2(100f, 100f), new Vector2(400f, 80f)).Add<Dropdown>();
        dropdown.Options.AddRange(["Easy", "Standard", "Pro"]);
        dropdown.CaptionText = Ui.Rect("caption", dropdown).Add<Text>();
        // Covers the screen on a canvas of order 10000 but takes no pointer input, so the clicks
        // below still reach the dropdown and its list.
        Ui.Image("toast", Ui.Canvas("toast", order: 10000), Vector2.Zero, new Vector2(1080f, 1920f)).RaycastTarget = false;
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        Host.RunFrame();
        // The test never writes the caption, so this text comes from the dropdown showing its
        // first option.
        Assert.Equal("Easy", dropdown.CaptionText.Value);

        Host.Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        // The items hang under the widget, 72 high each: the third is centred 180 + 2.5 x 72 down.
        Host.Click(new Vector2(300f, 180f + 2.5f * 72f));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);
        Assert.Equal("Pro", dropdown.CaptionText.Value);
    }

    [Fact]
    public void APressBesideTheOpenListClosesItUnchanged()
    {
        var dropdown = Ui.Image("dropdown", canvas, new Vector2(100f, 100f), new Vector2(400f, 80f)).Add<Dropdown>();
        dropdown.Options.AddRange(["a", "b"]);
        // Lies far from the dropdown and its two items, so a click here is a press outside the
        // list.
        var other = Ui.Image("other", canvas, new Vector2(600f, 1000f), new Vector2(100f)).Add<Button>();
        var clicks = 0;
        other.OnClick.AddListener(() => clicks++);
        Host.RunFrame();

        Host.Click(dropdown);
        Host.Click(other);

        Assert.False(dropdown.IsExpanded);
        // The press that closes the list is used up by it: the button underneath hears nothing and
        // the value stays at 0.
        Assert.Equal(0, clicks);
        Assert.Equal(0, dropdown.Value);
    }
}
