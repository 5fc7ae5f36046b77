using Cribbage.App.Events;
using Cribbage.App;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>A dialog with one "go" button that announces "UserGo" and closes.</summary>
public sealed class UserGoDialog : TemplateDialog
{
    public Button go = null!;

    protected override void Awake()
    {
        base.Awake();
        go.OnClick.AddListener(OnGoBtnClick);
    }

    public void OnGoBtnClick()
    {
        GameEvents.GamePlay.OnUserGo.Raise();
        Close(false);
    }
}
