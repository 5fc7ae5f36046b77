using Cribbage.App.Audio;
using Cribbage.Dialogs.Customize;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs.Settings;

/// <summary>The settings' entry to the customisation of the table and the cards.</summary>
public sealed class SettingCustomizeItem : Behaviour
{
    public Button button = null!;

    protected override void Awake() => button.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
        DialogManager.instance?.Open<CustomizeDialog>(DialogOpenType.Overlay);
    }
}
