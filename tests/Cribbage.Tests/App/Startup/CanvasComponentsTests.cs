/*
 * Checks the components that order canvases, switch their input, record the canvas size and fit or
 * re-anchor rectangles. Most of the objects are built in code at known positions and sizes, so
 * expected values can be worked out by hand. For the input tests, Switch builds a canvas whose
 * raycaster is then turned on and off through static GameManager calls. Those calls reach the
 * canvases without a direct reference, and the tests read the raycaster's Enabled state to see
 * which ones responded.
 */
using System.Numerics;
using Cribbage.App;
using Cribbage.App.Components;
using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;
using static Cribbage.Tests.Dialogs.DialogStage;

namespace Cribbage.Tests.App.Startup;

public class CanvasComponentsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CanvasesAreOrderedFromTheDeepestUp()
    {
        var canvases = new[] { 3f, 1f, 2f }.Select(z =>
        {
            var canvas = new GameObject("z" + z).AddComponent<Canvas>();
            canvas.Transform.LocalPosition = new Vector3(0, 0, z);
            return canvas;
        }).ToList();
        var ctrl = new GameObject("Orders").AddComponent<CanvasOrderCtrlByPosition>();
        ctrl.targets = canvases;
        ctrl.SetBaseOrder(10);

        ctrl.UpdateOrder();

        // The canvas with the largest z gets the base order: z 3 gives 10, z 2 gives 11 and z 1
        // gives 12, listed here in creation order.
        Assert.Equal([10, 12, 11], canvases.Select(c => c.SortingOrder));
    }

    [Fact]
    public void MainScreenCanvasesFollowTheGameOverEventsAndDialogCanvasesIgnoreThem()
    {
        var main = Switch(isDialogUI: false, dialog: null);
        var forDialog = Switch(isDialogUI: true, dialog: null);

        GameManager.CloseUIRaycaster();
        Assert.False(main.Enabled);
        Assert.True(forDialog.Enabled);
        GameManager.OpenUIRaycaster();
        Assert.True(main.Enabled);
    }

    [Fact]
    public void ADialogCanvasSwitchedByTypeIgnoresASubclassOfThatType()
    {
        var sub = new GameObject("Sub").AddComponent<DialogASub>();
        var a = new GameObject("A").AddComponent<DialogA>();
        var subInput = Switch(isDialogUI: true, dialog: sub);
        var aInput = Switch(isDialogUI: true, dialog: a);

        // Matching is by exact type, so naming the base type leaves the subclass's canvas enabled.
        GameManager.CloseDialogRaycaster(typeof(DialogA));
        Assert.True(subInput.Enabled);
        Assert.False(aInput.Enabled);

        // Starting from everything closed, opening by the subclass must in turn leave the base
        // type's canvas disabled.
        GameManager.CloseAllDialogRaycaster();
        GameManager.OpenDialogRaycaster(typeof(DialogASub));
        Assert.True(subInput.Enabled);
        Assert.False(aInput.Enabled);
    }

    [Fact]
    public void TheMainCanvasRecordsItsSize()
    {
        // Cleared first so that a size recorded by an earlier test cannot satisfy the assertion.
        CommonData.canvasSize = Vector2.Zero;

        GameScene.Build();

        Assert.Equal(new Vector2(1080f, 1920f), CommonData.canvasSize);
    }

    /// <summary>
    /// Padding alone is 10 + 20 = 30, and one card of 100 makes 130. Three cards give 30 + 170 + 2
    /// x 10 of spacing = 220.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 30f)]
    [InlineData(new[] { 100f }, 130f)]
    [InlineData(new[] { 100f, 50f, 20f }, 220f)]
    public void AContentFitterAddsPaddingChildrenAndSpacing(float[] children, float expected)
    {
        var row = UiFactory.Rect("Row", null, UiFactory.Centre, Vector2.Zero, new Vector2(10f, 40f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10f, 20f, 0f, 0f);
        group.Spacing = 10f;
        foreach (var width in children)
        {
            // The card of width 50 is switched off but still counts. Skipping it would give 30 +
            // 120 + 10 = 160 instead of the expected 220.
            UiFactory.Rect("Card", row, UiFactory.Centre, Vector2.Zero, new Vector2(width, 40f)).GameObject.SetActive(width != 50f);
        }

        var fitter = row.GameObject.AddComponent<AutoUIWidthFitter>();
        fitter.type = FitterType.Content;
        fitter.layout = group;
        fitter.OnFitter(fitter);

        Assert.Equal(expected, fitter.Width, 3);
    }

    [Fact]
    public void AControlFitterPassesTheGivenFitterOn()
    {
        var source = UiFactory.Rect("Source", null, UiFactory.Centre, Vector2.Zero, new Vector2(300f, 40f)).GameObject.AddComponent<AutoUIWidthFitter>();
        var equal = UiFactory.Rect("Equal", null, UiFactory.Centre, Vector2.Zero, new Vector2(10f, 40f)).GameObject.AddComponent<AutoUIWidthFitter>();
        equal.type = FitterType.Equal;
        var control = UiFactory.Rect("Control", null, UiFactory.Centre, Vector2.Zero, new Vector2(50f, 40f)).GameObject.AddComponent<AutoUIWidthFitter>();
        control.fitters = [equal];

        // The three widths differ (300, 10 and 50), so a result of 300 shows that the source was
        // handed on and not the control itself.
        control.OnFitter(source);

        Assert.Equal(300f, equal.Width, 3);
    }

    [Fact]
    public void ResetAnchorKeepsTheRectangleInPlace()
    {
        var parent = UiFactory.Rect("Parent", null, UiFactory.Centre, Vector2.Zero, new Vector2(400f, 200f));
        var child = UiFactory.Rect("Child", parent, UiFactory.Centre, new Vector2(5f, 5f), new Vector2(40f, 20f));
        var before = child.WorldBounds;

        child.ResetAnchor(Vector2.Zero);

        // The parent is 400 x 200, so its centre lies at (200, 100) from the corner that becomes
        // the anchor. Adding the old offset of (5, 5) gives (205, 105).
        Assert.Equal(new Vector2(205f, 105f), child.AnchoredPosition);
        Assert.Equal(before, child.WorldBounds);
    }

    private static GraphicRaycaster Switch(bool isDialogUI, Dialog? dialog)
    {
        var obj = new GameObject("Canvas");
        // The object stays inactive until the controller's fields are set, so that its enabling
        // step sees the final isDialogUI and dialog values.
        obj.SetActive(false);
        obj.AddComponent<Canvas>();
        var raycaster = obj.AddComponent<GraphicRaycaster>();
        var ctrl = obj.AddComponent<GraphicRaycasterCtrl>();
        ctrl.isDialogUI = isDialogUI;
        ctrl.dialog = dialog;
        obj.SetActive(true);
        return raycaster;
    }
}
