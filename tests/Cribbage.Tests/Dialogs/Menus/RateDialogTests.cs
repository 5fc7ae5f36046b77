/*
 * Plays through the rating dialog: picking stars, pressing rate, leaving with the back key and
 * opening it again. OpenForRoundEnd attaches a one-time close callback that raises a counter,
 * which stands for the round going on. The tests compare that counter with the stored rated flag
 * and the addresses the host was asked to open. The links are static, so the constructor sets them
 * before a test body runs and Dispose clears them.
 */
using Cribbage.App;
using Cribbage.App.Data;
using Cribbage.Dialogs;

namespace Cribbage.Tests.Dialogs.Menus;

public class RateDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();
    private int continued;

    /// <summary>
    /// The expected store address is built from two of these values: the details page, then "?id="
    /// and the package name.
    /// </summary>
    public RateDialogTests() => AppLinks.Current = new AppLinks("help@example.org", "https://store.example.org/details", "org.example.crib", "");

    public void Dispose()
    {
        AppLinks.Current = null!;
        stage.Dispose();
    }

    private static UserData User => DataManager.instance!.GetData<UserData>();

    private RateDialog OpenForRoundEnd()
    {
        var dialog = stage.Open<RateDialog>();
        dialog.AddTempAfterCloseCallBack(() => continued++);
        return dialog;
    }

    /// <summary>
    /// With no stars the press is refused and the dialog stays; one to four stars close it and mark
    /// the game rated; five also open the store.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(4, false, true, false)]
    [InlineData(5, false, true, true)]
    public void ARatingWithStarsMarksTheGameRatedAndOnlyFiveOpenTheStore(int stars, bool staysOpen, bool rated, bool store)
    {
        var dialog = OpenForRoundEnd();
        for (var i = 0; i < stars; i++)
        {
            // The entries in stars are the fills, while the button belongs to the RateStarItem on
            // each fill's parent.
            stage.Click(dialog.stars[i].Parent!.GetComponent<RateStarItem>()!.button);
        }

        Assert.Equal(stars, dialog.stars.Count(fill => fill.ActiveSelf));
        dialog.OnRateClick();
        stage.Host.RunFrames(3);
        if (staysOpen)
        {
            // A refused press tilts the stars. Three frames in, each one must be away from zero,
            // and after the 0.6 seconds below each must be back at exactly zero.
            Assert.All(dialog.stars.ToList(), fill => Assert.NotEqual(0f, fill.Transform.Parent!.LocalRotation));
        }

        stage.Host.RunSeconds(0.6f);

        Assert.Equal(staysOpen, stage.IsOpen<RateDialog>());
        Assert.Equal(rated, User.isRate.val);
        Assert.Equal(store ? ["https://store.example.org/details?id=org.example.crib"] : [], stage.Host.OpenedUrls);
        Assert.Equal(staysOpen ? 0 : 1, continued);
        Assert.All(dialog.stars.ToList(), fill => Assert.Equal(0f, fill.Transform.Parent!.LocalRotation));
    }

    [Fact]
    public void TheBackKeyLeavesTheGameUnratedAndContinuesTheRoundOnce()
    {
        OpenForRoundEnd();

        stage.Back();
        // This opening adds no callback, so a count still at 1 after the second back shows that
        // the first callback was dropped once it had run.
        stage.Open<RateDialog>();
        stage.Back();

        Assert.Equal(1, continued);
        Assert.False(User.isRate.val);
        Assert.Empty(stage.Host.OpenedUrls);
    }

    [Fact]
    public void ReopeningClearsTheStars()
    {
        var dialog = OpenForRoundEnd();
        dialog.OnStarClick(2);
        stage.Back();

        stage.Open<RateDialog>();

        Assert.Equal(0, dialog.count);
        Assert.DoesNotContain(dialog.stars, fill => fill.ActiveSelf);
    }
}
