/*
 * Checks the two reports of FlurryNetwork: whether the system is connected and whether a probe
 * request succeeds. StartChecks adds the component, the host's frames drive the probe, and a
 * FakeRequest decides when it is done and with what error. The finish flags, request factory,
 * network override and settings are static, so the constructor clears the flags and Dispose
 * restores the rest.
 */
using Cribbage.Services;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform.Services;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Tests.Services;

/// <summary>The network checks: the system's connection state and the probe of a page, each reported once per process.</summary>
public class NetworkCheckTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SentEvents sent = new();
    private readonly ServiceSettings settings = ServiceSettings.Current;
    private FakeRequest? request;

    public NetworkCheckTests()
    {
        FlurryNetwork.NetworkConnectFinish = false;
        FlurryNetwork.PingGoogleFinish = false;
        // The lambda reads the field when it is called, so a test can assign its request after
        // construction but before StartChecks.
        FlurryNetwork.RequestFactory = _ => request!;
    }

    public void Dispose()
    {
        sent.Dispose();
        host.Dispose();
        ServiceSettings.Current = settings;
        // Puts back the offline request factory and network state that the tests replaced.
        OfflineServices.Install();
    }

    /// <summary>
    /// The probe decides "useable" apart from the connection: in the second row the system is
    /// connected, yet the error turns it off.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "", "on", "on")]
    [InlineData(true, 3, "404", "on", "off")]
    [InlineData(false, 3, "no route", "off", "off")]
    public void TheConnectionAndTheProbeAreReportedOnce(bool connected, int doneAtFrame, string error, string connect, string useable)
    {
        NetworkStatus.Override = () => connected;
        request = new FakeRequest(doneAtFrame, error);

        StartChecks();
        host.RunFrames(10);
        // A second component stands for a later start in the same process; the finish flags must
        // keep it from reporting again.
        StartChecks();
        host.RunFrames(10);

        Assert.Equal([("NetworkConnect", connect), ("NetworkUseable", useable)], sent.All.Select(e => (e.Name, e.Value)));
        Assert.True(request.Disposed);
    }

    [Fact]
    public void AProbeThatNeverAnswersGivesUpAfterThirtySecondsOfRealTimeEvenWithTheGameClockStopped()
    {
        request = new FakeRequest(int.MaxValue, string.Empty);
        EngineTime.TimeScale = 0f;

        StartChecks();
        // One second before the limit only the connection has been reported; the two seconds after
        // it cross the limit and bring the probe's "off".
        host.RunSeconds(FlurryNetwork.ProbeTimeoutSeconds - 1f);
        Assert.Single(sent.All);
        host.RunSeconds(2f);

        Assert.Equal(("NetworkUseable", "off"), (sent.All[^1].Name, sent.All[^1].Value));
        Assert.True(request.Disposed);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    public void WithNoUsableProbeAddressNoRequestIsMade(string probe)
    {
        ServiceSettings.Current = settings with { NetworkProbe = probe };
        // The factory throws if it is asked, so the "off" below has to come without a request.
        FlurryNetwork.RequestFactory = _ => throw new InvalidOperationException("a request was made");

        StartChecks();
        host.RunFrames(2);

        Assert.Equal(("NetworkUseable", "off"), (sent.All[^1].Name, sent.All[^1].Value));
    }

    private static void StartChecks()
    {
        var owner = new GameObject("checks");
        owner.AddComponent<FlurryNetwork>();
    }
}
