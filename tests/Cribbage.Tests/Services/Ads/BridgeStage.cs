/*
 * Puts a scripted ad library and a chosen user-interface thread behind the static AdBridge, then
 * builds a ConfigUtilityClient and the object its coroutines run on. Tests call Initialize for the
 * set-up alone, or StartUp to go on until the ad objects exist and the owner's callback has come.
 * Dispose takes the bridge down again, so one stage must end before the next is built.
 */
using Cribbage.Services;
using Cribbage.Services.ConfigUtility;
using Cribbage.Tests.Isolation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform.Ads;

namespace Cribbage.Tests.Services.Ads;

/// <summary>A headless host with a scripted library behind the bridge, and a client of it started on a host object.</summary>
public sealed class BridgeStage : IDisposable
{
    public const float QueryTimeout = 0.2f;

    public BridgeStage(IActivity? ui = null)
    {
        Ui = ui ?? new ManualUiThread();
        AdBridge.Install(Library, Ui);
        Client = new ConfigUtilityClient(Settings);
        Owner = new GameObject("client host").AddComponent<HostObject>();
    }

    public static AdSettings Settings { get; } = new()
    {
        QueryTimeoutSeconds = QueryTimeout,
        TestDevices = ["one", "two", "three", "four"],
    };

    public HeadlessHost Host { get; } = new();

    public ScriptedAdLibrary Library { get; } = new();

    public IActivity Ui { get; }

    /// <summary>
    /// Throws InvalidCastException on a stage built with another kind of thread, such as a
    /// WorkThread.
    /// </summary>
    public ManualUiThread Manual => (ManualUiThread)Ui;

    public ConfigUtilityClient Client { get; }

    public HostObject Owner { get; }

    public int Callbacks { get; private set; }

    public void Initialize() => Client.initialize(Owner, () => Callbacks++);

    /// <summary>The client up with its ad objects made and the mediation layer ready.</summary>
    public void StartUp()
    {
        Initialize();
        Host.RunFrames(2);
        if (Ui is ManualUiThread manual)
        {
            manual.RunPending();
        }

        // A real thread makes the ad objects in its own time; the manual one has already done so
        // above.
        RealTime.SpinUntil(() => Client.adCreatingFinished);
        Library.MediationListener!.onMediationInitialized();
        Host.RunFrame();
        Assert.Equal(1, Callbacks);
    }

    public void Dispose()
    {
        // Calls still blocked in the library must return before the thread they sit on is
        // disposed.
        Library.Release();
        AdBridge.Install(null, null);
        (Ui as IDisposable)?.Dispose();
        Host.Dispose();
    }

    public sealed class HostObject : Behaviour;
}
