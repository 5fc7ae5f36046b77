#if DEBUG
using Engine.Json;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.App.DevTools;

/// <summary>
/// A developer's scratch component of a debug build: it says where it runs, and reads a test record
/// from its own <see cref="json"/>. Its lines are information, not errors: nothing is wrong when it runs.
/// </summary>
public sealed class TestScript : Behaviour
{
    public string[] testbtns = [];
    public int OneLineBtnCount = 3;
    public string json = string.Empty;

    protected override void Awake() => Log.Info("------------TestScript run in " + HelpsFunction.GetFullSencePath(Transform) + "------------");

    protected override void Start()
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        try
        {
            var data = JsonCodec.FromJson<TestScriptData>(json);
            data.Init();
            Log.Info($"i11:{data.i11.val} i2:{data.i2.val}");
        }
        catch (JsonFormatException exception)
        {
            Log.Warning($"The test record cannot be read: {exception.Message}");
        }
    }
}
#endif
