using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Registers;

/// <summary>
/// A text that shows the user's name. The name is the user's own typing, so it is shown exactly as written:
/// rich-text tags in it are not read as tags.
/// </summary>
public sealed class UserNameRegister : StyleRegister<string>
{
    public Text? target;

    protected override GameEvent<string> ChangeEvent => GameEvents.Style.OnChangeName;

    public void OnNameChange(string name)
    {
        if (target != null)
        {
            target.RichText = false;
            target.Value = name;
        }
    }

    protected override void Apply(string value) => OnNameChange(value);

    protected override void ApplyStored() => OnNameChange(DataManager.instance!.GetData<UserData>().userName.val);
}
