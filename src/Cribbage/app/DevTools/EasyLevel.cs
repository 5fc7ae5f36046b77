#if DEBUG
using System.Globalization;
using Cribbage.App.Data;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.DevTools;

/// <summary>A test build's slider of the stored value "EasyLevelKey", 0 to 14, with its number beside it.</summary>
public sealed class EasyLevel : Behaviour
{
    public const string easyLevelKey = "EasyLevelKey";
    public const int Max = 14;
    public const int Absent = 7;

    public Text? text;
    public Slider? slider;

    public static int easyLevel
    {
        get => Math.Clamp(SaveTool.HasKey(easyLevelKey) ? SaveTool.GetInt(easyLevelKey) : Absent, 0, Max);
        set => SaveTool.SetInt(easyLevelKey, Math.Clamp(value, 0, Max));
    }

    public void OnValueChange(float val)
    {
        easyLevel = float.IsNaN(val) ? 0 : (int)Math.Clamp(MathF.Truncate(val), 0, Max);
        Show();
    }

    protected override void Awake()
    {
        slider?.SetValueWithoutNotify(easyLevel);
        Show();
        slider?.OnValueChanged.AddListener(OnValueChange);
    }

    private void Show()
    {
        if (text != null)
        {
            text.Value = easyLevel.ToString(CultureInfo.InvariantCulture);
        }
    }
}
#endif
