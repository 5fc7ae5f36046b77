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

    // The developer's hooks for the panel's buttons (testbtns): shipped empty, filled in while trying something.
    public void Test()
    {
    }

    public void TestAt(int idx)
    {
    }

    public void Test1()
    {
    }

    public void Test2()
    {
    }

    public void Test3()
    {
    }

    public void Test4()
    {
    }

    public void Test5()
    {
    }

    public void Test6()
    {
    }
}
#endif
