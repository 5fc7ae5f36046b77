#if DEBUG
using Cribbage.App.Data;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.App.DevTools;

/// <summary>A test build's drop-down bound to one stored int, such as an experiment group to force.</summary>
public sealed class StrategyTestDropdown : Behaviour
{
    public string playerPrefsKey = string.Empty;

    public Dropdown? dropdown { get; private set; }

    public void OnValueChange(int i) => SaveTool.SetInt(playerPrefsKey, i);

    protected override void Start()
    {
        if (string.IsNullOrEmpty(playerPrefsKey))
        {
            Log.Error("Key Can't Be Null");
            return;
        }

        dropdown = GameObject.GetComponent<Dropdown>();
        if (dropdown == null)
        {
            return;
        }

        dropdown.SetValueWithoutNotify(SaveTool.HasKey(playerPrefsKey) ? SaveTool.GetInt(playerPrefsKey) : 0);
        dropdown.OnValueChanged.AddListener(OnValueChange);
    }
}
#endif
