using Cribbage.App.Events;
using Cribbage.App;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The base of every dialog. A dialog object is made once from its template by <see cref="DialogManager"/>,
/// which stacks the open ones, gives each its canvas order and tells it to open, close, hide and show.
/// The dialog keeps a visibility counter (hidden while it is 0 or below, with a fade when it crosses),
/// the dialogs it hid when it opened, and switches its pointer input on the dialog raycaster events.
/// </summary>
public abstract class Dialog : Behaviour
{
    /// <summary>Whether the dialog answers the Back key when it is the top one.</summary>
    public bool responseESC = true;

    private int _dialogVisibility = 1;
    private CanvasGroup? _canvasGroup;
    private Canvas? _canvas;
    private GraphicRaycaster? _raycaster;
    private Tween? fadeAnima;
    private List<Dialog>? ctrlDialogs;

    public CanvasGroup canvasGroup => _canvasGroup ??= GameObject.RequireComponent<CanvasGroup>();

    public Canvas canvas => _canvas ??= GameObject.RequireComponent<Canvas>();

    public GraphicRaycaster raycaster => _raycaster ??= GameObject.RequireComponent<GraphicRaycaster>();

    /// <summary>The visibility counter; crossing between 0 and 1 fades the dialog out or in.</summary>
    public int dialogVisibility
    {
        get => _dialogVisibility;
        set
        {
            var wasVisible = _dialogVisibility > 0;
            _dialogVisibility = value;
            if (wasVisible == value > 0)
            {
                return;
            }

            var target = value > 0 ? 1f : 0f;
            if (GameObject.ActiveSelf)
            {
                FadeAnima(target, DialogAnimaData.FadeDura);
            }
            else
            {
                fadeAnima?.Kill();
                canvasGroup.Alpha = target;
            }
        }
    }

    /// <summary>The dialogs this one hid when it opened, or took over from a dialog that closed.</summary>
    internal IReadOnlyList<Dialog> CtrlDialogs => ctrlDialogs ?? (IReadOnlyList<Dialog>)Array.Empty<Dialog>();

    /// <summary>The answer to the Back key while this is the top dialog.</summary>
    public abstract void ResponseESC();

    public virtual void Open()
    {
    }

    public virtual void Close(bool isReplace)
    {
    }

    /// <summary>Fades the whole dialog to <paramref name="endVal"/> on the game clock.</summary>
    public void FadeAnima(float endVal, float time)
    {
        fadeAnima?.Kill();
        fadeAnima = canvasGroup.Fade(endVal, time);
    }

    public void SetCanvasOrder(int order)
    {
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    public int GetCanvasOrder() => canvas.SortingOrder;

    public void CloseRaycaster() => raycaster.Enabled = false;

    public void OpenRaycaster() => raycaster.Enabled = true;

    /// <summary>Switches the pointer input off only when this dialog is exactly of <paramref name="type"/>.</summary>
    public void CloseRaycasterByType(Type type)
    {
        if (GetType() == type)
        {
            CloseRaycaster();
        }
    }

    public void OpenRaycasterByType(Type type)
    {
        if (GetType() == type)
        {
            OpenRaycaster();
        }
    }

    internal void AddCtrlDialog(Dialog dialog) => (ctrlDialogs ??= new List<Dialog>()).Add(dialog);

    /// <summary>Hands every controlled dialog over to <paramref name="target"/>.</summary>
    internal void CtrlDialogsMove(Dialog target)
    {
        if (ctrlDialogs is not { Count: > 0 })
        {
            return;
        }

        foreach (var dialog in ctrlDialogs)
        {
            target.AddCtrlDialog(dialog);
        }

        ctrlDialogs.Clear();
    }

    internal void HideCtrlDialogs()
    {
        foreach (var dialog in ControlledBelow())
        {
            dialog.dialogVisibility--;
        }
    }

    internal void ShowCtrlDialogs()
    {
        foreach (var dialog in ControlledBelow())
        {
            dialog.dialogVisibility++;
        }

        ctrlDialogs?.Clear();
    }

    internal void ClearCtrlDialogs() => ctrlDialogs?.Clear();

    protected override void Awake()
    {
        GameEvents.UI.CloseAllDialogRaycaster.AddListener(CloseRaycaster);
        GameEvents.UI.OpenAllDialogRaycaster.AddListener(OpenRaycaster);
        GameEvents.UI.CloseDialogRaycaster.AddListener(CloseRaycasterByType);
        GameEvents.UI.OpenDialogRaycaster.AddListener(OpenRaycasterByType);
    }

    protected override void OnDestroy()
    {
        GameEvents.UI.CloseAllDialogRaycaster.RemoveListener(CloseRaycaster);
        GameEvents.UI.OpenAllDialogRaycaster.RemoveListener(OpenRaycaster);
        GameEvents.UI.CloseDialogRaycaster.RemoveListener(CloseRaycasterByType);
        GameEvents.UI.OpenDialogRaycaster.RemoveListener(OpenRaycasterByType);
    }

    /// <summary>The controlled dialogs that still exist, are switched on and are drawn beneath this one.</summary>
    private IEnumerable<Dialog> ControlledBelow() =>
        (ctrlDialogs ?? []).Where(d => IsAlive(d) && d.GameObject.ActiveSelf && d.GetCanvasOrder() < GetCanvasOrder()).ToList();
}
