#if DEBUG
using System.Globalization;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.App.DevTools;

/// <summary>Shows a developer how <see cref="CustomPropertyAttribute"/> steers the editor's fields.</summary>
public sealed class CustomPropertyExample : Behaviour
{
    [CustomProperty(label: "Show i2")]
    public bool isShow = true;

    [CustomProperty(targetName: nameof(F), label: "F", rangeMin: 0f, rangeMax: 10f)]
    public float _f;

    [CustomProperty(targetName: nameof(showi2), label: "i1")]
    public int i1 = 1;

    [CustomProperty(nameof(isShow), true, label: "i2")]
    public int i2;

    public float F
    {
        get => _f;
        set
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "set F:{0}", value));
            _f = value;
        }
    }

    public int showi2 => i1;
}
#endif
