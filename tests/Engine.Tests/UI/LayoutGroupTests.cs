/*
 * Places three children with column, row and grid groups and compares their rectangles with values
 * worked out by hand. For the table of cases, Configure adds one group to the shared parent, a
 * frame runs the layout, and the world bounds are read back. The parent sits at the canvas's
 * corner, so world positions equal positions inside it. The other tests cover fitting a parent to
 * its children, rebuilding at once, rebuilding each frame and children that are left out.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests : EngineTest
{
    private readonly RectTransform parent;

    // A 400 x 300 rectangle at the canvas's top-left holding three children that would like
    // 100 x 50, 50 x 30 and 80 x 40, each 60 x 60 by its own rectangle.
    public LayoutGroupTests()
    {
        parent = Ui.Rect("parent", Ui.Canvas("canvas"), Vector2.Zero, new Vector2(400f, 300f));
        (float W, float H)[] wanted = [(100f, 50f), (50f, 30f), (80f, 40f)];
        for (var i = 0; i < wanted.Length; i++)
        {
            // The rectangle's own 60 x 60 differs from every preferred size, so a result shows
            // which of the two a group used.
            var child = Ui.Rect($"c{i}", parent, Vector2.Zero, new Vector2(60f));
            var element = child.Add<LayoutElement>();
            element.PreferredWidth = wanted[i].W;
            element.PreferredHeight = wanted[i].H;
        }
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "column, padded, top-left", "10,5,100,50 10,65,50,30 10,105,80,40" },
        { "column, centred", "145,75,100,50 170,135,50,30 155,175,80,40" },
        { "column, expanded", "10,5,370,96.667 10,111.667,370,76.667 10,198.333,370,86.667" },
        { "row, bottom-right", "160,250,100,50 265,270,50,30 320,260,80,40" },
        { "row, own sizes", "0,0,60,60 65,0,60,60 130,0,60,60" },
        { "row, surplus shared by flexibility", "0,0,157.5,50 157.5,0,107.5,30 265,0,195,40" },
        { "grid, two columns", "0,0,100,50 110,0,100,50 0,60,100,50" },
        { "grid, as many as fit, centred", "40,0,100,50 150,0,100,50 260,0,100,50" },
        { "grid, columns first, two rows", "0,0,100,50 0,60,100,50 110,0,100,50" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChildrenArePlacedExactly(string layout, string expected)
    {
        // Each expected string holds one "x,y,width,height" per child, in child order. In the
        // centred column the room is 370 x 280 inside the padding and the content is 140 high, so
        // the first child starts at 5 + (280 - 140) / 2 = 75 and at 10 + (370 - 100) / 2 = 145.
        Configure(layout);
        Host.RunFrame();

        var actual = Enumerable.Range(0, 3).Select(i => ((RectTransform)parent.GetChild(i)).WorldBounds).ToArray();
        var wanted = expected.Split(' ').Select(r => r.Split(',').Select(float.Parse).ToArray()).ToArray();
        for (var i = 0; i < 3; i++)
        {
            // The expanded column shares 140 of spare height among three children, 46.667 each,
            // and the table rounds to three places, hence the tolerance.
            Assert.Equal(wanted[i], [actual[i].X, actual[i].Y, actual[i].Width, actual[i].Height], new Within(0.01f));
        }
    }

    [Fact]
    public void AFitterSizesTheGroupToItsChildren()
    {
        var row = parent.Add<HorizontalLayoutGroup>();
        row.Padding = new Padding(10f, 20f, 3f, 4f);
        row.Spacing = 5f;
        var fitter = parent.Add<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Host.RunFrame();

        // Width is left padding, the three widths, two gaps of 5 and right padding, 270 in all.
        // Height is the tallest child, 50, between the top and bottom padding, 57 in all.
        Assert.Equal(new Vector2(10f + 230f + 10f + 20f, 3f + 50f + 4f), parent.Size);
    }

    [Fact]
    public void AnImmediateRebuildPlacesAChildAddedThisFrame()
    {
        parent.Add<VerticalLayoutGroup>().ChildControlWidth = false;
        Host.RunFrame();
        // Starts far from its place, so the expected position can only come from the rebuild; no
        // frame runs after this. The target Y is 50 + 30 + 40 = 120, with no spacing or padding.
        var late = Ui.Rect("late", parent, new Vector2(300f, 300f), new Vector2(60f));
        late.Add<LayoutElement>().PreferredHeight = 10f;

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        Assert.Equal(new Vector2(0f, 120f), late.WorldBounds.Position);
    }

    [Theory]
    [InlineData("added during play")]
    [InlineData("on an object switched on during play")]
    [InlineData("inside another controller's object")]
    public void EveryFrameRebuildsTheLayoutsWhereverTheirControllersAre(string where)
    {
        if (where == "on an object switched on during play")
        {
            // The group is added before its object is switched off, so the three frames below pass
            // without it being active.
            Column(TextAnchor.UpperLeft);
            parent.GameObject.SetActive(false);
        }
        else if (where == "inside another controller's object")
        {
            // The outer rectangle has the parent's place and size, so the same numbers hold with
            // another layout controller above the group.
            var outer = Ui.Rect("outer", parent.Parent!, Vector2.Zero, new Vector2(400f, 300f));
            outer.Add<ContentSizeFitter>();
            parent.SetParent(outer, keepWorldPosition: false);
            Column(TextAnchor.UpperLeft);
        }

        // The frames put the scene into play before the group is added or its object switched on.
        Host.RunFrames(3);
        if (where == "added during play")
        {
            Column(TextAnchor.UpperLeft);
        }

        // Changes something only in the case that switched the object off.
        parent.GameObject.SetActive(true);
        Host.RunFrame();
        // Has to be read before the height changes. The third child first stands at 5 + 50 + 10 +
        // 30 + 10 = 105; raising the second from 30 to 60 must move it to 135 in the next frame.
        var placedFirst = ((RectTransform)parent.GetChild(2)).WorldBounds.Position;
        parent.GetChild(1).GetComponent<LayoutElement>()!.PreferredHeight = 60f;
        Host.RunFrame();

        Assert.Equal(new Vector2(10f, 105f), placedFirst);
        Assert.Equal(new Vector2(10f, 135f), ((RectTransform)parent.GetChild(2)).WorldBounds.Position);
    }

    [Fact]
    public void InactiveChildrenAndThoseThatIgnoreLayoutAreLeftAlone()
    {
        parent.Add<VerticalLayoutGroup>();
        // With the first child inactive and the second ignored, neither takes up room, so the
        // third moves to the very top instead of standing at 80.
        parent.GetChild(0).GameObject.SetActive(false);
        var free = (RectTransform)parent.GetChild(1);
        free.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        free.AnchoredPosition = new Vector2(333f, 222f);
        Host.RunFrame();

        Assert.Equal(new Vector2(333f, 222f), free.WorldBounds.Position);
        Assert.Equal(Vector2.Zero, ((RectTransform)parent.GetChild(2)).WorldBounds.Position);
    }

    /// <summary>
    /// Sets up the parent for a name from Cases. The grid names share the default branch, so any
    /// unknown name also ends up as a centred grid.
    /// </summary>
    private void Configure(string layout)
    {
        switch (layout)
        {
            case "column, padded, top-left":
                Column(TextAnchor.UpperLeft);
                break;
            case "column, centred":
                Column(TextAnchor.MiddleCenter);
                break;
            case "column, expanded":
                var column = Column(TextAnchor.UpperLeft);
                column.ChildForceExpandWidth = true;
                column.ChildForceExpandHeight = true;
                break;
            case "row, bottom-right":
                var row = parent.Add<HorizontalLayoutGroup>();
                row.Spacing = 5f;
                row.ChildAlignment = TextAnchor.LowerRight;
                break;
            case "row, own sizes":
                var plain = parent.Add<HorizontalLayoutGroup>();
                plain.Spacing = 5f;
                // Without control over the sizes the group leaves each child at 60 x 60 and only
                // sets positions: 0, 65, 130.
                plain.ChildControlWidth = false;
                plain.ChildControlHeight = false;
                break;
            case "row, surplus shared by flexibility":
                // 230 wanted in 460 of room: the 230 left over goes 1 : 1 : 2.
                parent.SizeDelta = new Vector2(460f, 300f);
                var squeezed = parent.Add<HorizontalLayoutGroup>();
                squeezed.ChildForceExpandWidth = true;
                foreach (var (i, extra) in new[] { (0, 1f), (1, 1f), (2, 2f) })
                {
                    parent.GetChild(i).GetComponent<LayoutElement>()!.FlexibleWidth = extra;
                }

                break;
            default:
                var grid = parent.Add<GridLayoutGroup>();
                grid.CellSize = new Vector2(100f, 50f);
                grid.Spacing = new Vector2(10f);
                if (layout == "grid, two columns")
                {
                    // No count is set here, so the two columns expected in the table rest on the
                    // group's initial count; the same goes for the two rows below.
                    grid.Constraint = GridConstraint.FixedColumnCount;
                }
                else if (layout == "grid, columns first, two rows")
                {
                    grid.Constraint = GridConstraint.FixedRowCount;
                    // Fills downwards first, so the second child goes under the first and the
                    // third opens a new column.
                    grid.StartAxis = Axis.Vertical;
                }
                else
                {
                    // With no constraint three cells fit: 3 x 100 + 2 x 10 = 320, while a fourth
                    // would need 430. The 80 left over is split, so the row starts at 40.
                    grid.ChildAlignment = TextAnchor.UpperCenter;
                }

                break;
        }
    }

    /// <summary>
    /// The expected numbers of several tests depend on this padding and spacing. Left and right
    /// take 30 and top and bottom 20, which leaves 370 x 280 for the children.
    /// </summary>
    private VerticalLayoutGroup Column(TextAnchor alignment)
    {
        var column = parent.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(10f, 20f, 5f, 15f);
        column.Spacing = 10f;
        column.ChildAlignment = alignment;
        return column;
    }

    private sealed class Within(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Numbers that count as equal must share a hash code; with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
