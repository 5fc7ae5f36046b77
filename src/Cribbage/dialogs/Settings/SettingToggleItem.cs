using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs.Settings;

/// <summary>
/// A switch of the settings: a tap turns it over and tells its listeners the new state; showing a stored
/// state tells nobody.
/// </summary>
public sealed class SettingToggleItem : Behaviour
{
    public bool isOn;

    public GameObject? onObj;

    public GameObject? offObj;

    public Button btn = null!;

    public Action<bool>? valueChange;

    protected override void Awake() => btn.OnClick.AddListener(OnClick);

    /// <summary>Shows the state without telling any listener.</summary>
    public void InitState(bool isOn)
    {
        this.isOn = isOn;
        onObj?.SetActive(isOn);
        offObj?.SetActive(!isOn);
    }

    public void OnClick()
    {
        InitState(!isOn);
        valueChange?.Invoke(isOn);
    }

    public void AddValueChangeListener(Action<bool> valueChange) => this.valueChange += valueChange;
}
