/*
 * Checks scrolling by normalized position, drag and wheel, along with the clipping and the resting
 * place of the content. The constructor builds the view, lets layout size the content in one
 * frame, and collects the reported positions in changes. The view covers y 100 to 500 and the
 * content is 1000 high, which leaves 600 of travel: position 1 is the top at y 0, position 0 the
 * end at y -600.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests : EngineTest
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<Vector2> changes = new();

    // A 400-high view onto a column of ten 100-high rows.
    public ScrollRectTests()
    {
        var canvas = Ui.Canvas("canvas");
        var view = Ui.Image("view", canvas, new Vector2(100f, 100f), new Vector2(300f, 400f));
        scroll = view.Add<ScrollRect>();
        content = Ui.Rect("content", view, Vector2.Zero, new Vector2(300f, 0f));
        var column = content.Add<VerticalLayoutGroup>();
        column.ChildControlWidth = false;
        // The content starts with height 0; the fitter gives it the 10 x 100 its rows prefer
        // during the first frame.
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
        {
            Ui.Image($"row {i}", content, Vector2.Zero, new Vector2(300f, 100f)).Add<LayoutElement>().PreferredHeight = 100f;
        }

        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.OnValueChanged.AddListener(changes.Add);
        Host.RunFrame();
    }

    [Fact]
    public void ItStartsAtTheTopAndClipsToTheView()
    {
        Assert.Equal(1000f, content.Size.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The setup adds no mask, so this one comes with the scroll rect.
        Assert.NotNull(scroll.GetComponent<RectMask>());
        // The content reaches down to y 1100, so rows would be hit at 600 if the view did not clip
        // them.
        Assert.DoesNotContain(EventSystem.RaycastAll(new Vector2(200f, 600f)), h => h.GameObject.Name.StartsWith("row"));
    }

    [Fact]
    public void SettingTheEndShowsTheLastRowExactly()
    {
        scroll.VerticalNormalizedPosition = 0f;
        Host.RunFrame();

        Assert.Equal(-600f, content.AnchoredPosition.Y, 3);
        // At the end, screen y 450 is 450 - 100 + 600 = 950 down the content, inside row 9 (900 to
        // 1000).
        Assert.Equal("row 9", EventSystem.RaycastAll(new Vector2(200f, 450f))[0].GameObject.Name);
        Assert.Equal(0f, changes[^1].Y, 3);
    }

    [Theory]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Elastic)]
    public void AFlingPastTheEndComesToRestAtTheEnd(MovementType movement)
    {
        scroll.MovementType = movement;
        // Three drags of 340 make 1020, well over the 600 of travel; the 3 seconds afterwards let
        // either movement type settle.
        Host.Drag(new Vector2(200f, 450f), new Vector2(200f, 110f), moveFrames: 4);
        Host.Drag(new Vector2(200f, 450f), new Vector2(200f, 110f), moveFrames: 4);
        Host.Drag(new Vector2(200f, 450f), new Vector2(200f, 110f), moveFrames: 4);
        Host.RunSeconds(3f);

        Assert.Equal(-600f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void TheWheelScrollsButNotPastTheTop()
    {
        Host.Wheel(new Vector2(200f, 300f), -2f);
        // Two notches move the content 120, so 60 each. Five notches back would be 300 and must
        // stop at 0.
        Assert.Equal(-120f, content.AnchoredPosition.Y, 3);

        Host.Wheel(new Vector2(200f, 300f), 5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentSmallerThanTheViewStaysAtTheTop()
    {
        for (var i = 3; i < 10; i++)
        {
            content.GetChild(i).GameObject.SetActive(false);
        }

        // The fitter needs a frame to shrink the content to its three active rows, 300 high in a
        // 400-high view, before the drag tries to pull it down.
        Host.RunFrame();
        Host.Drag(new Vector2(200f, 150f), new Vector2(200f, 350f));
        Host.RunSeconds(2f);

        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }
}
