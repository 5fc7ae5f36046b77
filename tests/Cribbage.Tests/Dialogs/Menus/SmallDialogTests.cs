/*
 * Covers three small dialogs: the quit question, the hint offer and the crib explanation. Each
 * test opens one on the stage, presses a button or the back key, and then reads the result from
 * the dialog, the host's quit flag, the recorded sounds or the data folder.
 */
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Dialogs;

namespace Cribbage.Tests.Dialogs.Menus;

public class SmallDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void QuittingWritesEveryChangedRecordToDiskBeforeTheProgramEnds()
    {
        // The change is made only in memory, so the name can reach the disk only if quitting saves
        // it.
        DataManager.instance!.GetData<UserData>().userName.val = "Quitter Q";
        var dialog = stage.Open<GameExitDialog>();

        stage.Host.Click(TableDialogStage.Centre(dialog.yes!));

        Assert.True(stage.Host.HasQuit);
        // Searching every file in the folder keeps the test independent of how records are named
        // or laid out.
        var saved = Directory.GetFiles(stage.Host.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.Contains(saved, text => text.Contains("Quitter Q"));
    }

    [Theory]
    [InlineData("no")]
    [InlineData("close")]
    [InlineData("back")]
    public void EveryWayOutOfTheQuitQuestionClosesItWithTheCloseSound(string way)
    {
        var dialog = stage.Open<GameExitDialog>();

        switch (way)
        {
            case "no": stage.Click(dialog.no!); break;
            case "close": stage.Click(dialog.closeBtn!); break;
            default: stage.Back(); break;
        }

        Assert.False(stage.IsOpen<GameExitDialog>());
        Assert.False(stage.Host.HasQuit);
        Assert.Single(stage.Sounds, AudioType.Close);
    }

    /// <summary>
    /// The callback reports whether an advertisement was shown: true closes the offer, false leaves
    /// it open so the player can try again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHintOfferStaysOpenWhenNoAdvertisementWasReady(bool adShown, bool staysOpen)
    {
        var dialog = stage.Open<HintADDialog>();
        dialog.SetOnClickCallback(() => adShown);

        stage.Click(dialog.btn);

        Assert.Equal(staysOpen, stage.IsOpen<HintADDialog>());
    }

    [Fact]
    public void TheCribExplanationLeavesTheTableUndimmed()
    {
        var dialog = stage.Open<CribDescriptionDialog>();

        Assert.True(dialog.IsOpen);
        // Zero alpha on the backdrop is what keeps the table fully visible behind the explanation.
        Assert.Equal(0f, dialog.bg!.Alpha);
        stage.Back();
        Assert.False(dialog.IsOpen);
    }
}
