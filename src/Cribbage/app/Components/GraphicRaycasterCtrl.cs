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
            GameEvents.UI.CloseAllDialogRaycaster.AddListener(Close);
            GameEvents.UI.OpenAllDialogRaycaster.AddListener(Open);
            GameEvents.UI.OpenDialogRaycaster.AddListener(OpenByType);
            GameEvents.UI.CloseDialogRaycaster.AddListener(CloseByType);
        }
        else
        {
            GameEvents.UI.CloseUIRaycaster.AddListener(Close);
            GameEvents.UI.OpenUIRaycaster.AddListener(Open);
        }
    }

    protected override void OnDestroy()
    {
        if (isDialogUI)
        {
            GameEvents.UI.CloseAllDialogRaycaster.RemoveListener(Close);
            GameEvents.UI.OpenAllDialogRaycaster.RemoveListener(Open);
            GameEvents.UI.OpenDialogRaycaster.RemoveListener(OpenByType);
            GameEvents.UI.CloseDialogRaycaster.RemoveListener(CloseByType);
        }
        else
        {
            GameEvents.UI.CloseUIRaycaster.RemoveListener(Close);
            GameEvents.UI.OpenUIRaycaster.RemoveListener(Open);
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
