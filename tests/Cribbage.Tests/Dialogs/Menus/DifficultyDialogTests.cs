/*
 * Drives the difficulty dialog on a table stage: which level it opens on, how a pointer choice
 * changes it, and how play begins from it. Tests set or read the static game's level, open the
 * dialog, act on it and let the host run before looking at sounds, open dialogs and started games.
 * xUnit builds a new instance for each case, so the stage is fresh, and Dispose tears it down
 * again.
 */
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;

namespace Cribbage.Tests.Dialogs.Menus;

public class DifficultyDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Single throws when a level has no item or two, so a lookup also proves that the list holds
    /// that level once.
    /// </summary>
    private SelectDifficultyItem Item(SelectDifficultyDialog dialog, GameLevel level) => dialog.items.Single(i => i.targetLevel == level);

    [Theory]
    [InlineData(GameLevel.Easy, GameLevel.Pro)]
    [InlineData(GameLevel.Standard, GameLevel.Easy)]
    [InlineData(GameLevel.Pro, GameLevel.Standard)]
    public void OpensOnTheLastLevelSilentlyAndAChoiceByTheUserIsHeard(GameLevel last, GameLevel other)
    {
        // The level must be stored before the dialog opens, because the opening is what reads it
        // into the toggles.
        TableDialogStage.Game.gameLevel.val = last;

        var dialog = stage.Open<SelectDifficultyDialog>();

        Assert.Equal(last, dialog.gameLevel);
        Assert.All(dialog.items, i => Assert.Equal(i.targetLevel == last, i.toggle.IsOn));
        Assert.All(dialog.items, i => Assert.Equal(i.targetLevel == last ? 1f : 0f, i.image.Alpha));
        Assert.Equal(dialog.activeTextColor, Item(dialog, last).text.Color);
        // Lighting the stored level's toggle during opening must not sound like a user's choice;
        // only the click below may.
        Assert.DoesNotContain(AudioType.SelectGameLevel, stage.Sounds);

        stage.Host.Click(TableDialogStage.Centre(Item(dialog, other)));
        stage.Host.RunFrame();

        Assert.Equal(other, dialog.gameLevel);
        Assert.Single(stage.Sounds, AudioType.SelectGameLevel);
        Assert.Equal(dialog.notActiveTextColor, Item(dialog, last).text.Color);
    }

    [Fact]
    public void PlayClosesEveryDialogAndStartsOneGameAtTheChosenLevel()
    {
        var started = new List<GameLevel>();
        void Start(GameLevel level) => started.Add(level);
        GameEvents.GamePlay.StartGame.AddListener(Start);
        try
        {
            stage.Open<StartDialog>();
            var dialog = stage.Open<SelectDifficultyDialog>(DialogOpenType.HideAll);
            Item(dialog, GameLevel.Pro).toggle.IsOn = true;

            dialog.StartGame();
            // The second call comes before any frame has run, like a double press, and must not
            // start a second game.
            dialog.StartGame();
            stage.Host.RunSeconds(0.5f);

            Assert.Equal([GameLevel.Pro], started);
            Assert.Empty(stage.Dialogs.openDialogs);
            Assert.Equal(GameLevel.Pro, TableDialogStage.Game.gameLevel.val);
        }
        finally
        {
            // The event is static and outlives this test, so a listener left behind would go on
            // hearing games started by later tests.
            GameEvents.GamePlay.StartGame.RemoveListener(Start);
        }
    }

    [Fact]
    public void TheMainScreensNewGameButtonOpensTheChoiceWithItsSound()
    {
        stage.Manager.NewGame();
        stage.Host.RunSeconds(0.5f);

        Assert.True(stage.IsOpen<SelectDifficultyDialog>());
        Assert.Equal(AudioType.OpenDialog, stage.Sounds.First());
    }
}
