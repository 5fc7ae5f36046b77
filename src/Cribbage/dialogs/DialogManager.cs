using Cribbage.App.Timing;
using Cribbage.App.Core;
using Cribbage.App.Events;
using System.Collections.ObjectModel;
using Cribbage.App;
using Engine.Objects;
using Engine.Resources;

namespace Cribbage.Dialogs;

/// <summary>
/// Owns every dialog of the game scene: makes each from its template ("Prefabs/Dialog/" + class name)
/// once, keeps the stack of open dialogs (bottom first) and two queues of dialogs waiting to open, gives
/// every open dialog a canvas order from its place on the stack, routes the Back key to the top dialog,
/// raises the dialog raycaster events and shows the toast.
/// </summary>
public sealed class DialogManager : MonoSingleton<DialogManager>
{
    public const float DialogDuration = 0.3f;
    public const int baseOrder = 1000;
    public const int orderLevel = 100;
    public const string TemplatePrefix = "Prefabs/Dialog/";

    private static readonly Type dialogType = typeof(Dialog);

    /// <summary>The parent of every dialog object and of the toast.</summary>
    public Transform? DialogRoot;

    private readonly Dictionary<Type, Dialog> dialogs = new();
    private readonly List<Dialog> OpeningDialogStack = new();
    private readonly Queue<Dialog> WaitAllDialogQueue = new();
    private readonly Queue<Dialog> WaitCurDialogQueue = new();
    private ReadOnlyCollection<Dialog>? _openDialogs;
    private GameToast? gameToast;

    /// <summary>The open dialogs, bottom first.</summary>
    public IReadOnlyList<Dialog> openDialogs => _openDialogs ??= OpeningDialogStack.AsReadOnly();

    /// <summary>The top dialog, or none.</summary>
    public Dialog? CurrentDialog => OpeningDialogStack.Count > 0 ? OpeningDialogStack[^1] : null;

    public bool OpenDialogExists() => OpeningDialogStack.Count > 0;

    public static void CloseDialogRaycaster(Type type) => GameEvents.UI.CloseDialogRaycaster.Raise(type);

    public static void OpenDialogRaycaster(Type type) => GameEvents.UI.OpenDialogRaycaster.Raise(type);

    public static void CloseAllDialogRaycaster() => GameEvents.UI.CloseAllDialogRaycaster.Raise();

    public static void OpenAllDialogRaycaster() => GameEvents.UI.OpenAllDialogRaycaster.Raise();

    public T Open<T>(DialogOpenType showType)
        where T : Dialog
    {
        var dialog = LoadDialog<T>();
        Open(dialog, showType);
        return dialog;
    }

    public Dialog Open(Type type, DialogOpenType showType)
    {
        var dialog = LoadDialog(type);
        Open(dialog, showType);
        return dialog;
    }

    /// <summary>Opens after <paramref name="delay"/> seconds of game time, by the rules as they stand then.</summary>
    public void Open<T>(DialogOpenType showType, float delay)
        where T : Dialog => MyInvokeManager.DelayPlay(() => Open<T>(showType), delay);

    public void Open(Type type, DialogOpenType showType, float delay)
    {
        CheckDialogType(type);
        MyInvokeManager.DelayPlay(() => Open(type, showType), delay);
    }

    /// <summary>Makes the dialog object of T without opening it.</summary>
    public void Preload<T>()
        where T : Dialog => LoadDialog<T>();

    /// <summary>Closes the top dialog, if any.</summary>
    public void Close()
    {
        if (CurrentDialog is { } top)
        {
            top.Close(false);
        }
    }

    /// <summary>Takes a dialog off the stack (its own close calls this) and serves whoever waits for it.</summary>
    public void Close(Dialog dialog, bool isReplace)
    {
        var idx = OpeningDialogStack.IndexOf(dialog);
        if (idx < 0)
        {
            return;
        }

        if (idx < OpeningDialogStack.Count - 1)
        {
            dialog.CtrlDialogsMove(OpeningDialogStack[idx + 1]);
            OpeningDialogStackRemoveAt(idx);
            return;
        }

        OpeningDialogStackPop();
        if (isReplace)
        {
            return;
        }

        if (WaitCurDialogQueue.TryDequeue(out var waitingForTop))
        {
            dialog.CtrlDialogsMove(waitingForTop);
            Open(waitingForTop, DialogOpenType.Overlay);
        }
        else if (OpeningDialogStack.Count > 0)
        {
            dialog.ShowCtrlDialogs();
        }
        else if (WaitAllDialogQueue.TryDequeue(out var waitingForAll))
        {
            dialog.ClearCtrlDialogs();
            Open(waitingForAll, DialogOpenType.Overlay);
        }
        else
        {
            dialog.ShowCtrlDialogs();
        }
    }

    /// <summary>Closes every open dialog; the last close is a normal one, so the queues are served after it.</summary>
    public void CloseAllOpening()
    {
        var n = OpeningDialogStack.Count;
        for (var i = 0; i < n && OpeningDialogStack.Count > 0; i++)
        {
            var top = OpeningDialogStackPeek();
            top.ClearCtrlDialogs();
            top.Close(i < n - 1);
        }
    }

    public void StopWaiting()
    {
        WaitAllDialogQueue.Clear();
        WaitCurDialogQueue.Clear();
    }

    /// <summary>Closes every open dialog as replaced and forgets the waiting ones: nothing reopens.</summary>
    public void CloseAllAndStopWaiting()
    {
        StopWaiting();
        CloseAllReplaced();
    }

    public bool TryGetOpenDialog<T>(out T? dialog)
        where T : Dialog
    {
        var open = TryGetOpenDialog(typeof(T), out var found);
        dialog = found as T;
        return open;
    }

    /// <summary>Whether a dialog of the type is open; the out value is its object whenever one was made.</summary>
    public bool TryGetOpenDialog(Type type, out Dialog? dialog)
    {
        dialog = dialogs.TryGetValue(type, out var made) && EngineObject.IsAlive(made) ? made : null;
        return dialog != null && OpeningDialogStack.Contains(dialog);
    }

    public bool TryGetCurDialogType(out Type? type)
    {
        type = CurrentDialog?.GetType();
        return type != null;
    }

    /// <summary>The Back key: the top dialog answers when it accepts the key; true whenever a dialog is open.</summary>
    public bool OnESCBtnClick()
    {
        if (CurrentDialog is not { } top)
        {
            return false;
        }

        if (top.responseESC)
        {
            top.ResponseESC();
        }

        return true;
    }

    /// <summary>Shows one short floating line; a new toast restarts the running one with its own text.</summary>
    public void Toast(string message)
    {
        if (!EngineObject.IsAlive(gameToast))
        {
            gameToast = LoadGameToast();
        }

        gameToast?.Show(message);
    }

    internal void Open(Dialog dialog, DialogOpenType showType)
    {
        if (OpeningDialogStack.Contains(dialog))
        {
            return;
        }

        if (OpeningDialogStack.Count == 0)
        {
            OpeningDialogStackPush(dialog);
            dialog.dialogVisibility = 1;
            dialog.Open();
            return;
        }

        dialog.dialogVisibility = 1;
        switch (showType)
        {
            case DialogOpenType.Overlay:
                OpeningDialogStackPush(dialog);
                break;
            case DialogOpenType.ReplaceTop:
                var top = OpeningDialogStackPeek();
                top.CtrlDialogsMove(dialog);
                top.Close(true);
                OpeningDialogStackPush(dialog);
                break;
            case DialogOpenType.ReplaceAll:
                CloseAllReplaced();
                OpeningDialogStackPush(dialog);
                break;
            case DialogOpenType.HideTop:
                dialog.AddCtrlDialog(OpeningDialogStackPeek());
                OpeningDialogStackPush(dialog);
                dialog.HideCtrlDialogs();
                break;
            case DialogOpenType.HideAll:
                foreach (var open in OpeningDialogStack)
                {
                    dialog.AddCtrlDialog(open);
                }

                OpeningDialogStackPush(dialog);
                dialog.HideCtrlDialogs();
                break;
            case DialogOpenType.WaitForTop:
                WaitCurDialogQueue.Enqueue(dialog);
                return;
            case DialogOpenType.WaitForAll:
                WaitAllDialogQueue.Enqueue(dialog);
                return;
            default:
                return;
        }

        dialog.Open();
    }

    internal T LoadDialog<T>()
        where T : Dialog => (T)LoadDialog(typeof(T));

    internal Dialog LoadDialog(Type type)
    {
        CheckDialogType(type);
        if (dialogs.TryGetValue(type, out var made) && EngineObject.IsAlive(made))
        {
            return made;
        }

        var instance = Resources.Instantiate(TemplatePrefix + type.Name, DialogRoot)
            ?? throw new InvalidOperationException($"No dialog template is registered as {TemplatePrefix}{type.Name}.");
        var dialog = (Dialog?)instance.GetComponent(type)
            ?? throw new InvalidCastException($"The template {TemplatePrefix}{type.Name} holds no {type.Name}.");
        instance.SetActive(false);
        dialogs[type] = dialog;
        return dialog;
    }

    internal GameToast? LoadGameToast() =>
        Resources.Instantiate(TemplatePrefix + nameof(GameToast), DialogRoot)?.GetComponent<GameToast>();

    /// <summary>As many closes as there were open dialogs, each of the top as replaced, stopping once none is left.</summary>
    private void CloseAllReplaced()
    {
        var n = OpeningDialogStack.Count;
        for (var i = 0; i < n && OpeningDialogStack.Count > 0; i++)
        {
            var top = OpeningDialogStackPeek();
            top.ClearCtrlDialogs();
            top.Close(true);
        }
    }

    private static void CheckDialogType(Type type)
    {
        if (!type.IsSubclassOf(dialogType))
        {
            throw new ArgumentException("Type must be " + dialogType.Name + " or its subclass", nameof(type));
        }
    }

    private void OpeningDialogStackPush(Dialog dialog)
    {
        OpeningDialogStack.Add(dialog);
        UpdateDialogOrder();
    }

    private void OpeningDialogStackPop() => OpeningDialogStack.RemoveAt(OpeningDialogStack.Count - 1);

    private Dialog OpeningDialogStackPeek() => OpeningDialogStack[^1];

    private void OpeningDialogStackRemoveAt(int idx)
    {
        OpeningDialogStack.RemoveAt(idx);
        UpdateDialogOrder();
    }

    private void UpdateDialogOrder()
    {
        for (var i = 0; i < OpeningDialogStack.Count; i++)
        {
            OpeningDialogStack[i].SetCanvasOrder(baseOrder + orderLevel * i);
        }
    }
}
