using Cribbage.App.Audio;
using Engine.Hosting;

namespace Cribbage.Dialogs;

/// <summary>Asks whether to leave the game: yes quits at once, no and the Back key close it with the close sound.</summary>
public sealed class GameExitDialog : TemplateDialog
{
    /// <summary>The yes button: quits without a sound or a close.</summary>
    public void Exit() => Application.Quit();

    /// <summary>The no button.</summary>
    public void OnNo()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        Close(false);
    }

    public override void ResponseESC()
    {
        base.ResponseESC();
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
    }
}
