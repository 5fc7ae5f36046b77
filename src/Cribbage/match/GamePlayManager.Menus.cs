using Cribbage.App.Audio;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Settings;
using Cribbage.Dialogs.Statistics;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The main screen's new game button: the difficulty choice.</summary>
    public void NewGame() => OpenFromMainScreen<SelectDifficultyDialog>();

    /// <summary>The main screen's help button: how points are scored.</summary>
    public void OnHelp() => OpenFromMainScreen<PlayHelpDialog>();

    /// <summary>The main screen's statistics button: the user's profile and statistics.</summary>
    public void ShowStatistics() => OpenFromMainScreen<StatisticsDialog>();

    /// <summary>The main screen's settings button, and the "Settings" answer of the manual counting tip.</summary>
    public void Setting() => OpenFromMainScreen<SettingDialog>();

    private static void OpenFromMainScreen<T>()
        where T : Dialog
    {
        AudioManager.instance?.PlayOneShot(AudioType.OpenDialog, 1f);
        DialogManager.instance?.Open<T>(DialogOpenType.Overlay);
    }
}
