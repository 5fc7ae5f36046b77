using System.Runtime.CompilerServices;
using Cribbage.Services;
using Engine.Platform.Services;

namespace Cribbage.Tests.Services;

/// <summary>
/// Tests never reach the network: the probe's request fails at once and the system reports no network,
/// unless a test answers in their place.
/// </summary>
public static class OfflineServices
{
    [ModuleInitializer]
    public static void Install()
    {
        FlurryNetwork.RequestFactory = _ => new FakeRequest(doneAtFrame: 0, error: "offline");
        NetworkStatus.Override = () => false;
    }
}
