/*
 * Moves, presses and drags a simulated pointer over small targets and checks which events reach
 * which object, and in what order. The targets write "name:Event" entries into the shared Journal,
 * and Journal.Of picks out those of one object. PointerLog handles clicks and drags, while
 * ClickLog and DragOnly handle only one side, for tests where the other would change the outcome.
 * The resting-pointer tests let time pass instead of moving the pointer.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests : EngineTest
{
    private readonly Canvas canvas;

    // Built after the base class has made the host, which starts the engine afresh.
    public PointerEventTests() => canvas = Ui.Canvas("canvas");

    [Fact]
    public void APressAndReleaseOnOneObjectClicks()
    {
        var card = Target("card", new Vector2(0f, 0f));
        Host.RunFrame();

        Host.Click(card);

        Assert.Equal(["Enter", "Down", "Up", "Click"], Journal.Of("card"));
    }

    [Fact]
    public void ReleasingElsewhereSendsUpToThePressedObjectButNoClick()
    {
        // ClickLog has no drag handlers, so the long move to b stays a plain press and starts no
        // drag.
        var a = Ui.Image("a", canvas, Vector2.Zero, new Vector2(200f)).Add<ClickLog>();
        var b = Ui.Image("b", canvas, new Vector2(300f, 0f), new Vector2(200f)).Add<ClickLog>();
        Host.RunFrame();

        Host.Press(a);
        Host.MovePointer(HostPointer.PointOf(b));
        Host.Release(b);

        // Up goes to the object that took the press even though the pointer has left it; b only
        // sees the pointer arrive.
        Assert.Equal(["Enter", "Down", "Exit", "Up"], Journal.Of("a"));
        Assert.Equal(["Enter"], Journal.Of("b"));
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndItsReleaseEndsTheDragWithoutAClick()
    {
        var card = Target("card", new Vector2(0f, 0f));
        Host.RunFrame();

        Host.Press(new Vector2(50f, 50f));
        // 5 away from the press is still within the threshold, while 20 away is past it. The move
        // that begins the drag also delivers the first Drag, so two moves give two Drag entries.
        Host.MovePointer(new Vector2(55f, 50f));
        Assert.DoesNotContain("BeginDrag", Journal.Of("card"));
        Host.MovePointer(new Vector2(70f, 50f));
        Host.MovePointer(new Vector2(90f, 50f));
        Host.Release(new Vector2(90f, 50f));

        // Up comes before EndDrag, and no Click follows once a drag has begun.
        Assert.Equal(["Enter", "Down", "BeginDrag", "Drag", "Drag", "Up", "EndDrag"], Journal.Of("card"));
    }

    [Fact]
    public void EnterAndExitFollowThePointerWhileSomethingIsDragged()
    {
        var card = Target("card", new Vector2(0f, 0f));
        var slot = Target("slot", new Vector2(300f, 0f));
        card.Add<Image>().RaycastTarget = false;
        Host.RunFrame();

        Host.Drag(card, slot);

        Assert.Equal(["Enter"], Journal.Of("slot"));
        // Drag entries are left out because their number depends on the steps of the move; only
        // the order of the others is checked, with the end of the drag checked below.
        Assert.Equal(["Enter", "Down", "BeginDrag", "Exit"], Journal.Of("card").Where(e => e != "Drag").Take(4));
        Assert.Equal("EndDrag", Journal.Of("card")[^1]);
    }

    // Something gone from under the pointer is noticed in the next frame, anything else within the resting interval.
    public static TheoryData<string, float, string[], string[]> ChangesUnderARestingPointer => new()
    {
        { "covered by a new one", (float)EventSystem.RestingHoverSeconds, ["Exit"], ["Enter"] },
        { "moved away", (float)EventSystem.RestingHoverSeconds, ["Exit"], [] },
        { "cover switched off", HeadlessHost.DefaultFrameSeconds, ["Enter"], [] },
    };

    [Theory]
    [MemberData(nameof(ChangesUnderARestingPointer))]
    public void EnterAndExitFollowWhatChangesUnderAPointerAtRest(string change, float within, string[] below, string[] top)
    {
        var under = Target("below", Vector2.Zero);
        // Only the case that switches the cover off needs it from the start; the others begin with
        // the lower target uncovered.
        var cover = change == "cover switched off" ? Target("top", Vector2.Zero) : null;
        Host.MovePointer(new Vector2(50f, 50f));
        // Lets the pointer come to rest and the first Enter be recorded; clearing the journal then
        // leaves only what the change itself causes.
        Host.RunSeconds(1f);
        Journal.Clear();
        switch (change)
        {
            case "covered by a new one":
                Target("top", Vector2.Zero);
                break;
            case "moved away":
                ((RectTransform)under.Transform).AnchoredPosition = new Vector2(500f, 0f);
                break;
            default:
                cover!.GameObject.SetActive(false);
                break;
        }

        // The pointer does not move here, so only the passing of time can bring the events.
        Host.RunSeconds(within);

        Assert.Equal(below, Journal.Of("below"));
        Assert.Equal(top, Journal.Of("top"));
    }

    [Fact]
    public void APressRightAfterSomethingAppearedUnderTheRestingPointerGoesToIt()
    {
        Target("below", Vector2.Zero);
        Host.MovePointer(new Vector2(50f, 50f));
        Host.RunSeconds(1f);

        Target("top", Vector2.Zero);
        // No time passes between the new target and the click, so the press itself has to look
        // again at what lies under the pointer. The new target gets its Enter before Down, and the
        // old one its Exit and no press.
        Host.Click(new Vector2(50f, 50f));

        Assert.Equal(["Enter", "Down", "Up", "Click"], Journal.Of("top"));
        Assert.Equal(["Enter", "Exit"], Journal.Of("below"));
    }

    [Fact]
    public void ADragTakenOverByAParentEndsTheChildsPressWithoutAClick()
    {
        var list = Ui.Rect("list", canvas, Vector2.Zero, new Vector2(600f, 600f));
        // The list handles drags but not presses and the button the reverse, so one gesture has
        // two receivers.
        list.Add<DragOnly>();
        var button = Ui.Image("button", list, new Vector2(0f, 0f), new Vector2(200f)).Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.RunFrame();

        Host.Drag(button, new Vector2(0f, 150f));
        Assert.Equal(0, clicks);
        Assert.Equal(["BeginDrag", "EndDrag"], Journal.Of("list").Where(e => e != "Drag"));

        // A normal click afterwards shows that the interrupted press left nothing behind in the
        // button.
        Host.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnEventGoesToTheFirstHandlerUpTheParentChain()
    {
        var card = Target("card", Vector2.Zero);
        // The face covers the card and is what the pointer hits, but it has no handlers, so the
        // events climb to the card.
        var face = Ui.Image("face", card, Vector2.Zero, new Vector2(200f));
        Host.RunFrame();

        Host.Click(face);

        Assert.Equal(["Enter", "Down", "Up", "Click"], Journal.Of("card"));
    }

    public static TheoryData<string> DisabledButtons => new() { "button off", "group not interactable", "raycaster off" };

    [Theory]
    [MemberData(nameof(DisabledButtons))]
    public void AButtonThatCannotBeUsedDoesNotCallItsListeners(string why)
    {
        var panel = Ui.Rect("panel", canvas, Vector2.Zero, new Vector2(400f));
        var button = Ui.Image("button", panel, Vector2.Zero, new Vector2(200f)).Add<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (why)
        {
            case "button off":
                button.Interactable = false;
                break;
            case "group not interactable":
                panel.Add<CanvasGroup>().Interactable = false;
                break;
            // Stands for "raycaster off", where the pointer finds nothing on the canvas at all.
            default:
                canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
        }

        Host.RunFrame();
        Host.Click(button);

        Assert.Equal(0, clicks);
        // Switching the raycaster off does not concern the button's own state, so that case is
        // exempt; in the other two the button must itself report that it cannot be used.
        Assert.False(button.IsInteractable() && why != "raycaster off");
    }

    /// <summary>
    /// Each target goes on the shared canvas as the last child, so a later one at the same place
    /// covers the earlier ones.
    /// </summary>
    private PointerLog Target(string name, Vector2 at)
    {
        var image = Ui.Image(name, canvas, at, new Vector2(200f));
        return image.Add<PointerLog>();
    }

    /// <summary>
    /// Has no press handlers, so a press on a child stays with the child until a drag begins.
    /// </summary>
    private sealed class DragOnly : Engine.Objects.Behaviour, IBeginDrag, IDrag, IEndDrag
    {
        public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}:BeginDrag");

        public void OnDrag(PointerEventData eventData) => Journal.Add($"{Name}:Drag");

        public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Name}:EndDrag");
    }

    /// <summary>
    /// Has no drag handlers, so moving a pressed pointer never begins a drag on it.
    /// </summary>
    private sealed class ClickLog : Engine.Objects.Behaviour, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
    {
        public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}:Down");

        public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}:Up");

        public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}:Click");

        public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}:Enter");

        public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}:Exit");
    }
}
