namespace Cribbage.Dialogs;

/// <summary>
/// The base of the game's dialogs: opening shows the dialog's object, closing takes the dialog off the
/// stack at once and hides it, and the Back key closes it.
/// </summary>
public abstract class TemplateDialog : Dialog
{
    public override void ResponseESC() => Close(false);

    public override void Open() => GameObject.SetActive(true);

    public override void Close(bool isReplace)
    {
        GameObject.SetActive(false);
        DialogManager.instance?.Close(this, isReplace);
    }
}
