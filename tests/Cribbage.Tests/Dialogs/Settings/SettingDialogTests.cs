/*
 * Checks the settings dialog, the scoring choice and the dialogs reached from them, mostly by
 * clicking buttons and then reading the stored settings. Each test that needs a screen builds its
 * own stage and disposes it at the end, and settings are written before the dialog opens so that
 * its switches start from them. The toast about changed counting depends on the match state, so
 * that test runs a round in its scoring state and uses a small wrapper for clicks on that round's
 * host.
 */
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Settings;
using Cribbage.Match;
using Cribbage.Tests.Match.Pegging;
using Engine.Objects;

namespace Cribbage.Tests.Dialogs.Settings;

public class SettingDialogTests
{
    /// <summary>
    /// Looked up on each use through the static data manager, so a stage has to exist before this
    /// is read.
    /// </summary>
    private static SettingData Settings => DataManager.instance!.GetData<SettingData>();

    /// <summary>
    /// At most one message is given. Turning manual counting off wins over anything muggins did.
    /// Otherwise muggins counts as on only together with manual counting, and a change in that
    /// gives the muggins message, so (off, on) to (on, on) says muggins enabled although its switch
    /// never moved. With manual counting off before and after, a muggins change is silent.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, null)]
    [InlineData(false, false, false, true, null)]
    [InlineData(false, true, false, false, null)]
    [InlineData(false, false, true, false, "Manual scoring enabled next round")]
    [InlineData(false, false, true, true, "Muggins enabled next round")]
    [InlineData(false, true, true, true, "Muggins enabled next round")]
    [InlineData(true, false, false, false, "Manual scoring disabled next round")]
    [InlineData(true, true, false, true, "Manual scoring disabled next round")]
    [InlineData(true, false, true, true, "Muggins enabled next round")]
    [InlineData(true, true, true, false, "Muggins disabled next round")]
    [InlineData(true, true, true, true, null)]
    [InlineData(true, false, true, false, null)]
    public void ChangesOfManualCountingAndMugginsGiveOneToastOrNone(bool wasManual, bool wasMuggins, bool manual, bool muggins, string? toast) =>
        Assert.Equal(toast, SettingDialog.CountingChangeToast(wasManual, wasMuggins, manual, muggins));

    /// <summary>
    /// Two taps bring the switch back to where it was, so no toast is due: the values at opening
    /// and closing are compared, not the taps counted. One tap leaves manual counting on, which
    /// relies on it being off at the start.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Manual scoring enabled next round")]
    [InlineData(1, true, "Manual scoring enabled next round")]
    [InlineData(2, false, null)]
    [InlineData(2, true, null)]
    public void ClosingDuringTheCountSaysWhenTheChangeTakesEffectByTheCloseButtonAndByBack(int manualTaps, bool back, string? toast)
    {
        // The match has to be in the scoring state for a change to be announced as taking effect
        // next round.
        using var round = new RoundStage(nameof(ScoringState), "5H 5D 5S JC", "2C 3D 4H 9S", "5C");
        var stage = new Sounded(round.Stage.Host);
        var dialog = stage.Open<SettingDialog>();
        for (var i = 0; i < manualTaps; i++)
        {
            stage.Click(dialog.manualCount.btn);
        }

        if (back)
        {
            stage.Back();
        }
        else
        {
            stage.Click(dialog.closeBtn!);
        }

        Assert.False(DialogManager.instance!.TryGetOpenDialog<SettingDialog>(out _));
        Assert.Equal(toast, ShownToast());
        Assert.Equal(manualTaps % 2 == 1, Settings.manual.val);
    }

    /// <summary>
    /// The counterpart of the test above: the same tap is stored, but with no count under way there
    /// is nothing to announce.
    /// </summary>
    [Fact]
    public void OutsideTheCountAChangeIsStoredWithoutAToast()
    {
        using var stage = new TableDialogStage();
        var dialog = stage.Open<SettingDialog>();
        stage.Click(dialog.manualCount.btn);
        stage.Back();

        Assert.True(Settings.manual.val);
        Assert.Null(ShownToast());
    }

    [Fact]
    public void ManualCountingOffDimsMugginsAndKeepsItsValueForWhenItComesBack()
    {
        using var stage = new TableDialogStage();
        (Settings.manual.val, Settings.muggins.val) = (true, true);
        var dialog = stage.Open<SettingDialog>();
        Assert.Equal((1f, true), (dialog.mugginsMask.Alpha, dialog.mugginsMask.Interactable));

        stage.Click(dialog.manualCount.btn);
        Assert.Equal((0.35f, false), (dialog.mugginsMask.Alpha, dialog.mugginsMask.Interactable));
        // This click lands on a dimmed switch and must not reach the setting. The stored value
        // stays on, which lets the switch return as on when manual counting is switched back.
        stage.Click(dialog.muggins.btn);
        Assert.True(Settings.muggins.val);

        stage.Click(dialog.manualCount.btn);
        Assert.Equal((1f, true, true), (dialog.mugginsMask.Alpha, dialog.muggins.isOn, Settings.muggins.val));
    }

    /// <summary>
    /// The setting is flipped before the sound is decided, so switching off is silent and switching
    /// on is heard.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheSoundSwitchIsHeardOnlyWhenItSwitchesSoundOn(bool soundBefore, bool heard)
    {
        using var stage = new TableDialogStage();
        Settings.sound.val = soundBefore;
        var dialog = stage.Open<SettingDialog>();
        stage.Click(dialog.sound.btn);

        Assert.Equal(!soundBefore, Settings.sound.val);
        Assert.Equal(heard, stage.Sounds.Contains(AudioType.SelectGameLevel));
    }

    /// <summary>
    /// The switch shows the inverse of the stored flag: fast counting on means the switch is off,
    /// and one click turns it on and clears the flag.
    /// </summary>
    [Fact]
    public void TheDetailedScoringSwitchShowsAndStoresTheOppositeOfSimpleCounting()
    {
        using var stage = new TableDialogStage();
        Settings.fastCounting.val = true;
        var dialog = stage.Open<SettingDialog>();
        Assert.False(dialog.detailedScoring.isOn);

        stage.Click(dialog.detailedScoring.btn);
        Assert.False(Settings.fastCounting.val);
    }

    [Fact]
    public void TheMainScreensButtonsOpenTheSettingsAndTheStatisticsWithTheirSound()
    {
        using var stage = new TableDialogStage();
        stage.Click(stage.Manager.setting!.GetComponent<Engine.UI.Button>()!);
        Assert.True(stage.IsOpen<SettingDialog>());
        stage.Back();
        stage.Click(stage.Manager.usermsg!.GetComponent<Engine.UI.Button>()!);

        Assert.True(stage.IsOpen<Cribbage.Dialogs.Statistics.StatisticsDialog>());
        // Click sounds are filtered out because they accompany the button presses; what remains
        // must be open, close, open in that order.
        Assert.Equal([AudioType.OpenDialog, AudioType.Close, AudioType.OpenDialog], stage.Sounds.Where(s => s != AudioType.Click));
    }

    [Fact]
    public void TheRulesAndTheMugginsHelpOpenOverTheSettings()
    {
        using var stage = new TableDialogStage();
        var dialog = stage.Open<SettingDialog>();
        stage.Click(dialog.rule);
        Assert.True(stage.IsOpen<GameRuleDialog>());
        // The rules have to be closed first, as they lie over the settings and the help button
        // beneath must be reachable.
        stage.Back();
        stage.Click(dialog.mugginsHelp);

        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var tip));
        Assert.Equal(SettingDialog.MugginsHelp, tip!.msg.Value);
        Assert.True(stage.IsOpen<SettingDialog>());
    }

    [Fact]
    public void TheScoringChoiceStopsTheClockWhileOpenAndStoresTheChoice()
    {
        using var stage = new TableDialogStage();
        var dialog = stage.Open<ChooseScoringTypeDialog>();
        Assert.Equal(0f, Engine.Time.Time.TimeScale);
        // The fade reaches full opacity while the time scale is 0, so it cannot depend on scaled
        // time; if it did, the dialog would stay invisible with the game stopped.
        Assert.Equal(1f, dialog.canvasGroup.Alpha, 2);

        stage.Click(dialog.simple);
        Assert.True(Settings.fastCounting.val);
        Assert.Equal(1f, Engine.Time.Time.TimeScale);
        Assert.False(stage.IsOpen<ChooseScoringTypeDialog>());
    }

    [Fact]
    public void TheTutorialFromTheSettingsClosesEveryDialogFirst()
    {
        using var stage = new TableDialogStage();
        stage.Open<StartDialog>();
        // Opening this way hides the start menu but keeps it among the open dialogs, so the empty
        // list below proves that hidden dialogs are closed too.
        var dialog = stage.Open<SettingDialog>(DialogOpenType.HideAll);
        stage.Click(dialog.guideMode);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameTipsDialog>(out var offer));
        Assert.Equal((TutorialOffer.Title, "No", "Yes"), (offer!.title.Value, offer.leftText.Value, offer.rightText.Value));

        stage.Click(offer.right);

        Assert.Empty(stage.Dialogs.openDialogs);
        Assert.NotNull(stage.StateName);
    }

    [Fact]
    public void TheTutorialIsNotOfferedWhileAFinishedGamePlaysItsEnd()
    {
        using var stage = new TableDialogStage();
        var dialog = stage.Open<SettingDialog>();
        // Starts the delayed end of the game while the settings are already open. The tutorial
        // button must then offer nothing, and the pending end must still be running afterwards.
        stage.Manager.DelayShowGameOverDialog(true);

        stage.Click(dialog.guideMode);

        Assert.False(stage.IsOpen<GameTipsDialog>());
        Assert.True(stage.Manager.IsShowingGameOver);
    }

    [Fact]
    public void TheStartMenusSettingsButtonHidesTheMenuUnderTheSettings()
    {
        using var stage = new TableDialogStage();
        var start = stage.Open<StartDialog>();
        stage.Click(start.settingBtn);

        // The menu stays first in the list under the settings, and only its visibility drops to 0,
        // so it can be shown again.
        Assert.Equal([nameof(StartDialog), nameof(SettingDialog)], stage.Dialogs.openDialogs.Select(d => d.GetType().Name));
        Assert.Equal(0, start.dialogVisibility);
    }

    /// <summary>The toast on the screen now, if any.</summary>
    private static string? ShownToast() =>
        EngineObject.FindFirstOfType<GameToast>() is { } toast && toast.obj.GameObject.ActiveSelf ? toast.messageText.Value : null;

    /// <summary>The clicks and Back of <see cref="TableDialogStage"/> on a round's host.</summary>
    private sealed class Sounded(Engine.Hosting.HeadlessHost host)
    {
        public T Open<T>()
            where T : Dialog
        {
            var dialog = DialogManager.instance!.Open<T>(DialogOpenType.Overlay);
            host.RunSeconds(0.5f);
            return dialog;
        }

        public void Click(Engine.UI.Button button)
        {
            host.Click(TableDialogStage.Centre(button));
            // Long enough for the dialog to close, yet short enough that a toast raised by the
            // click is still on the screen when the test reads it.
            host.RunSeconds(0.4f);
        }

        public void Back()
        {
            host.PressBack();
            host.RunSeconds(0.4f);
        }
    }
}
