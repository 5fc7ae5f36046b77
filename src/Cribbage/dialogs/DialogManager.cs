using Cribbage.App.Core;

namespace Cribbage.Dialogs;

using Resources = Engine.Resources.Resources;

/// <summary>
/// Owns the dialogs of the game scene: makes each dialog object once from the template registered as
/// "Prefabs/Dialog/" + its class name, and keeps the stack of open dialogs, bottom first. Every mode
/// opens a dialog at once while none is open; on top of open dialogs only <see cref="DialogOpenType.Overlay"/>
/// is supported so far, and the other modes refuse rather than open the dialog the wrong way.
/// </summary>
public sealed class DialogManager : MonoSingleton<DialogManager>
{
    public const string TemplatePrefix = "Prefabs/Dialog/";

    private readonly Dictionary<Type, Dialog> dialogs = new();
    private readonly List<Dialog> OpeningDialogStack = new();

    /// <summary>The open dialogs, bottom first.</summary>
    public IReadOnlyList<Dialog> openDialogs => OpeningDialogStack;

    /// <summary>The top dialog, or none.</summary>
    public Dialog? CurrentDialog => OpeningDialogStack.Count > 0 ? OpeningDialogStack[^1] : null;

    public bool OpenDialogExists() => OpeningDialogStack.Count > 0;

    /// <summary>Opens the dialog of type T in the mode and returns it; none, with a warning, when T has no template.</summary>
    /// <exception cref="NotSupportedException">A mode other than Overlay while a dialog is open.</exception>
    public T? Open<T>(DialogOpenType showType)
        where T : Dialog
    {
        var dialog = LoadDialog<T>();
        if (dialog != null)
        {
            Open(dialog, showType);
        }

        return dialog;
    }

    /// <summary>Takes the dialog off the stack; nothing when it is not open.</summary>
    public void Close(Dialog dialog, bool isReplace) => OpeningDialogStack.Remove(dialog);

    private void Open(Dialog dialog, DialogOpenType showType)
    {
        if (OpeningDialogStack.Contains(dialog))
        {
            return;
        }

        if (OpeningDialogStack.Count > 0 && showType != DialogOpenType.Overlay)
        {
            throw new NotSupportedException($"Opening a dialog with {showType} over open dialogs is not supported yet.");
        }

        OpeningDialogStack.Add(dialog);
        dialog.Open();
    }

    private T? LoadDialog<T>()
        where T : Dialog
    {
        if (dialogs.TryGetValue(typeof(T), out var made) && !made.IsDestroyed)
        {
            return (T)made;
        }

        var instance = Resources.Instantiate(TemplatePrefix + typeof(T).Name, Transform);
        if (instance is null)
        {
            return null;
        }

        instance.SetActive(false);
        var dialog = instance.GetComponent<T>()
            ?? throw new InvalidCastException($"The template {TemplatePrefix}{typeof(T).Name} makes no {typeof(T).Name}.");
        dialogs[typeof(T)] = dialog;
        return dialog;
    }
}
