using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>
/// The base of one entry of a customisation list: a toggle of the list's exclusive group that shows one
/// style record. Turning it on raises the style's change event with the record's id and then stores the id,
/// so listeners take the id from the event. Showing the stored choice when the entry is made tells nobody.
/// </summary>
public abstract class StyleSelectItem : Behaviour
{
    public Toggle toggle = null!;

    public int id;

    /// <summary>The change event the entry raises.</summary>
    protected abstract GameEvent<int> ChangeEvent { get; }

    /// <summary>The stored choice the entry writes.</summary>
    protected abstract GameDataBase.DataVal<int> StoredChoice(UserData user);

    /// <summary>Draws the record of <paramref name="id"/>.</summary>
    protected abstract void Draw(int id);

    protected static GameStyleManager Styles => GameStyleManager.instance!;

    public void Init(int id)
    {
        GameObject.Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        this.id = id;
        Draw(id);
        toggle.IsOn = id == StoredChoice(User).val;
        toggle.OnValueChanged.AddListener(OnValueChange);
    }

    public void OnValueChange(bool state)
    {
        if (!state)
        {
            return;
        }

        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
        ChangeEvent.Raise(id);
        StoredChoice(User).val = id;
    }

    private static UserData User => DataManager.instance!.GetData<UserData>();
}
