/*
 * Checks the toast's timing, its place above the dialogs and its restart, by stepping a headless
 * host and reading the toast's position, opacity and text.
 */
using System.Numerics;
using Cribbage.Dialogs;
using Engine.UI;

namespace Cribbage.Tests.Dialogs;

public class ToastTests : IDisposable
{
    private readonly DialogStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AToastRisesStaysFadesAndHidesAboveEveryDialog()
    {
        stage.Manager.Toast("Total exceeds 31");
        var toast = FindToast();

        Assert.Equal(GameToast.SortingOrder, toast.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(toast.obj.GameObject.ActiveSelf);
        stage.Host.RunSeconds(0.6f);
        Assert.Equal(GameToast.RiseTo, toast.obj.AnchoredPosition.Y, 2);
        Assert.True(toast.objCanvas.Alpha > 0.99f);
        // By 1.7 seconds in all the toast has faded and hidden itself. It never joins the dialog
        // stack, so Back has nothing of it to close.
        stage.Host.RunSeconds(1.1f);
        Assert.False(toast.obj.GameObject.ActiveSelf);
        Assert.Empty(stage.Stack);
    }

    [Fact]
    public void ASecondToastRestartsFromTheBottomWithItsOwnText()
    {
        stage.Manager.Toast("Invalid combination");
        stage.Host.RunSeconds(1.2f);

        stage.Manager.Toast("Some points are still uncounted");
        var toast = FindToast();
        Assert.Equal(Vector2.Zero, toast.obj.AnchoredPosition);
        Assert.Equal(1f, toast.objCanvas.Alpha);
        Assert.Equal("Some points are still uncounted", toast.messageText.Value);
        // This is 2.2 seconds after the first toast, which alone would have been gone by 1.7, so
        // its old timer must not hide the second.
        stage.Host.RunSeconds(1f);
        Assert.True(toast.obj.GameObject.ActiveSelf);
    }

    private static GameToast FindToast() => Engine.Objects.EngineObject.FindFirstOfType<GameToast>()!;
}
