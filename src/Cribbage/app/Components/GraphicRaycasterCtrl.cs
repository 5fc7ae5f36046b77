using Cribbage.App.Events;
using Cribbage.Dialogs;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.Components;

/// <summary>
/// Turns the pointer input of its canvas off and on in answer to the raycaster events: those of the main
/// screen, or, on a dialog's canvas, those of the dialogs (the typed ones only for exactly its dialog's type).
/// </summary>
public sealed class GraphicRaycasterCtrl : Behaviour
{
    public bool isDialogUI;
    public Dialog? dialog;

    private GraphicRaycaster? raycaster;

    public void Open() => SetInput(true);

    public void Close() => SetInput(false);

    public void OpenByType(Type type)
    {
        if (dialog != null && dialog.GetType() == type)
        {
            Open();
        }
    }

    public void CloseByType(Type type)
    {
        if (dialog != null && dialog.GetType() == type)
        {
            Close();
        }
    }

    protected override void Awake()
    {
        raycaster = GetComponent<GraphicRaycaster>();
        if (isDialogUI)
        {
            EventManager.StartListening(EventKey.UI.CloseAllDialogRaycaster, Close);
            EventManager.StartListening(EventKey.UI.OpenAllDialogRaycaster, Open);
            EventManager.StartListening<Type>(EventKey.UI.OpenDialogRaycaster, OpenByType);
            EventManager.StartListening<Type>(EventKey.UI.CloseDialogRaycaster, CloseByType);
        }
        else
        {
            EventManager.StartListening(EventKey.UI.CloseUIRaycaster, Close);
            EventManager.StartListening(EventKey.UI.OpenUIRaycaster, Open);
        }
    }

    protected override void OnDestroy()
    {
        if (isDialogUI)
        {
            EventManager.StopListening(EventKey.UI.CloseAllDialogRaycaster, Close);
            EventManager.StopListening(EventKey.UI.OpenAllDialogRaycaster, Open);
            EventManager.StopListening<Type>(EventKey.UI.OpenDialogRaycaster, OpenByType);
            EventManager.StopListening<Type>(EventKey.UI.CloseDialogRaycaster, CloseByType);
        }
        else
        {
            EventManager.StopListening(EventKey.UI.CloseUIRaycaster, Close);
            EventManager.StopListening(EventKey.UI.OpenUIRaycaster, Open);
        }
    }

    private void SetInput(bool on)
    {
        if (raycaster != null)
        {
            raycaster.Enabled = on;
        }
    }
}
