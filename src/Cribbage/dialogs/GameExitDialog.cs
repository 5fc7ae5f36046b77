using Cribbage.App.Data;
using Engine.Hosting;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>Asks whether to leave the game: yes saves every record and quits at once, no closes it with the close sound.</summary>
public sealed class GameExitDialog : CloseSoundDialog
{
    public Button? yes;

    public Button? no;

    /// <summary>The yes button: quits without a sound or a close, after writing every changed record.</summary>
    public void Exit()
    {
        DataManager.instance?.AllSave();
        Application.Quit();
    }

    /// <summary>The no button.</summary>
    public void OnNo()
    {
        PlayClose();
        Close(false);
    }

    protected override void Awake()
    {
        base.Awake();
        yes?.OnClick.AddListener(Exit);
        no?.OnClick.AddListener(OnNo);
    }
}
