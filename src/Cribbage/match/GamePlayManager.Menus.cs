using Cribbage.App.Audio;
using Cribbage.Dialogs;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The main screen's new game button: the difficulty choice.</summary>
    public void NewGame() => OpenFromMainScreen<SelectDifficultyDialog>();

    /// <summary>The main screen's help button: how points are scored.</summary>
    public void OnHelp() => OpenFromMainScreen<PlayHelpDialog>();

    private static void OpenFromMainScreen<T>()
        where T : Dialog
    {
        AudioManager.instance?.PlayOneShot(AudioType.OpenDialog, 1f);
        DialogManager.instance?.Open<T>(DialogOpenType.Overlay);
    }
}
