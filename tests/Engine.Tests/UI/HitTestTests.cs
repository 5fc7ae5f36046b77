/*
 * Stacks canvases and images over one point and checks which of them EventSystem.RaycastAll
 * reports there, topmost first. Names turns the hits into object names, so most tests compare a
 * plain list in which the order matters as much as the content. Tests about passing through put a
 * "table" on a lower canvas and expect the pointer to reach it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests : EngineTest
{
    private static readonly Vector2 Point = new(50f, 50f);

    [Fact]
    public void TheTopmostTargetFollowsCanvasOrderThenDepthAcrossNestedCanvases()
    {
        // The override order 5 lifts its image above both root canvases although it sits inside
        // the lowest one. Then comes the canvas of order 1 with its later sibling first, and last
        // the canvas of order 0, where the inline canvas counts as a later sibling of the low
        // image.
        var low = Ui.Canvas("low", order: 0);
        var high = Ui.Canvas("high", order: 1);
        Ui.Image("low image", low);
        Ui.Image("high image", high);
        var lifted = Ui.NestedCanvas("lifted", low, overrideOrder: 5);
        Ui.Image("lifted image", lifted);
        var inline = Ui.NestedCanvas("inline", low);
        Ui.Image("inline image", inline);
        Ui.Image("later sibling", high);

        Assert.Equal(["lifted image", "later sibling", "high image", "inline image", "low image"], Names(EventSystem.RaycastAll(Point)));
    }

    [Fact]
    public void ANestedCanvasWithoutOverrideDrawsInsideItsParent()
    {
        var parent = Ui.Canvas("parent", order: 3);
        var inner = Ui.NestedCanvas("inner", parent);
        // Without an override this 100 has no effect: the canvas keeps its parent's 3, so the
        // canvas of order 4 stays on top and the parent's later image covers the inner one.
        inner.SortingOrder = 100;
        Ui.Image("inner image", inner);
        Ui.Image("parent image after it", parent);
        Ui.Image("other canvas", Ui.Canvas("other", order: 4));

        Assert.Equal(["other canvas", "parent image after it", "inner image"], Names(EventSystem.RaycastAll(Point)));
        Assert.Equal(3, inner.EffectiveSortingOrder);
    }

    [Fact]
    public void ASwitchedOffCanvasLetsThePointerThroughToTheCanvasBelow()
    {
        var below = Ui.Canvas("below");
        Ui.Image("table", below);
        var dialog = Ui.Canvas("dialog", order: 1000);
        // Full transparency does not stop a graphic from being hit, as the first check shows; only
        // the raycaster decides below.
        Ui.Backdrop("backdrop", dialog).Alpha = 0f;

        Assert.Equal("backdrop", Names(EventSystem.RaycastAll(Point))[0]);

        dialog.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Equal(["table"], Names(EventSystem.RaycastAll(Point)));
    }

    public static TheoryData<string> PassThroughCases => new()
    {
        "not a target", "group does not block", "inactive", "graphic disabled", "masked out", "canvas disabled", "nested canvas has no raycaster",
    };

    [Theory]
    [MemberData(nameof(PassThroughCases))]
    public void EveryFlagLetsThePointerPassToWhatIsBelow(string flag)
    {
        // The table must be the only hit, so each case has to take the upper image out of the
        // result altogether, not just move it down the list.
        Ui.Image("table", Ui.Canvas("below"));
        var top = Ui.Canvas("top", order: 1);
        var holder = Ui.Rect("holder", top, Vector2.Zero, new Vector2(1080f, 1920f));
        var image = Ui.Image("image", holder);
        // There is no default branch: a case name without a branch changes nothing, so the image
        // stays in the hits and the test fails.
        switch (flag)
        {
            case "not a target":
                image.RaycastTarget = false;
                break;
            case "group does not block":
                // The group sits on the holder, so the flag has to reach the image through its
                // parent.
                holder.Add<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "inactive":
                holder.GameObject.SetActive(false);
                break;
            case "graphic disabled":
                image.Enabled = false;
                break;
            case "masked out":
                // The point (50, 50) lies outside the 20 x 20 mask, so the image cannot be hit
                // there.
                holder.SizeDelta = new Vector2(20f);
                holder.Add<RectMask>();
                break;
            case "canvas disabled":
                top.Enabled = false;
                break;
            case "nested canvas has no raycaster":
                // The image now belongs to this nested canvas, and the raycaster of the canvas
                // above does not answer for it. The assertion makes sure that this holds without a
                // sorting override.
                var nested = holder.Add<Canvas>();
                Assert.False(nested.SortsOnItsOwn);
                break;
        }

        Assert.Equal(["table"], Names(EventSystem.RaycastAll(Point)));
    }

    [Fact]
    public void AnInvisibleGroupStillBlocks()
    {
        Ui.Image("table", Ui.Canvas("below"));
        var dialog = Ui.Canvas("dialog", order: 1000);
        // Alpha and blocking are separate: a group at alpha 0 keeps its graphics in the way of the
        // pointer.
        dialog.Add<CanvasGroup>().Alpha = 0f;
        Ui.Backdrop("backdrop", dialog);

        Assert.Equal("backdrop", Names(EventSystem.RaycastAll(Point))[0]);
    }

    [Fact]
    public void ATurnedImageIsHitWhereItIsDrawn()
    {
        var canvas = Ui.Canvas("canvas");
        var bar = Ui.Image("bar", canvas, new Vector2(500f, 500f), new Vector2(200f, 20f));
        // With the pivot in the middle the bar turns about (500, 500). Its 200 x 20 then spans 490
        // to 510 across and 400 to 600 down, so (500, 580) hits, while (580, 500) would hit only
        // the unturned bar.
        bar.RectTransform.Pivot = new Vector2(0.5f);
        bar.RectTransform.LocalRotation = 90f;

        Assert.Single(EventSystem.RaycastAll(new Vector2(500f, 580f)));
        Assert.Empty(EventSystem.RaycastAll(new Vector2(580f, 500f)));
    }

    private static List<string> Names(List<RaycastResult> hits) => hits.Select(h => h.GameObject.Name).ToList();
}
