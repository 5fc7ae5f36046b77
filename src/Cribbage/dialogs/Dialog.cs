using Engine.Objects;

namespace Cribbage.Dialogs;

/// <summary>
/// The base of every dialog: a scene component made once from its template by <see cref="DialogManager"/>,
/// inactive while closed, which opens and closes it and hands it the Back key while it is on top.
/// </summary>
public abstract class Dialog : Behaviour
{
    /// <summary>Whether the dialog answers the Back key when it is the top dialog.</summary>
    public bool responseESC { get; set; } = true;

    /// <summary>The dialog's answer to the Back key.</summary>
    public abstract void ResponseESC();

    /// <summary>Shows the dialog; only the dialog stack calls it.</summary>
    public virtual void Open()
    {
    }

    /// <summary>Closes the dialog; <paramref name="isReplace"/> when the stack replaces it by another.</summary>
    public virtual void Close(bool isReplace)
    {
    }
}
