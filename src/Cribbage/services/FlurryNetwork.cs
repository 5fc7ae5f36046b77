using System.Collections;
using Cribbage.App;
using Engine.Objects;
using Engine.Platform.Services;

namespace Cribbage.Services;

/// <summary>
/// Reports once per process whether the system says a network is connected ("NetworkConnect") and
/// whether the probe page (a setting) answers within <see cref="ProbeTimeoutSeconds"/> of real time
/// ("NetworkUseable"). With no probe address set no request is made and the page counts as unreachable.
/// </summary>
public sealed class FlurryNetwork : Behaviour
{
    public const float ProbeTimeoutSeconds = 30f;

    public static bool NetworkConnectFinish;
    public static bool PingGoogleFinish;

    /// <summary>Makes the probe's request; a test hands in its own.</summary>
    public static Func<Uri, IWebRequest> RequestFactory { get; set; } = address => new WebGetRequest(address);

    public static bool IsInternetAvailable() => NetworkStatus.IsConnected();

    public void NetworkConnect()
    {
        FirebaseManager.LogEvent("NetworkConnect", "state", OnOff(IsInternetAvailable()));
        NetworkConnectFinish = true;
    }

    public void PingGoogle() => StartCoroutine(WaitPingDone());

    public void NetworkUseable(bool on)
    {
        FirebaseManager.LogEvent("NetworkUseable", "state", OnOff(on));
        PingGoogleFinish = true;
    }

    protected override void Start()
    {
        if (!NetworkConnectFinish)
        {
            NetworkConnect();
        }

        if (!PingGoogleFinish)
        {
            PingGoogle();
        }
    }

    private IEnumerator WaitPingDone()
    {
        if (!Uri.TryCreate(ServiceSettings.Current.NetworkProbe, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http"))
        {
            NetworkUseable(false);
            yield break;
        }

        yield return HelpsFunction.DoServerRequest(RequestFactory(address), NetworkUseable, ProbeTimeoutSeconds);
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
