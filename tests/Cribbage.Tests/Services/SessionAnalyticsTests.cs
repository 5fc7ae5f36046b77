/*
 * Checks that adding FlurryHelper starts the session analytics only when a key is set, and that
 * the key stays out of what is written. The service's file in the host's data folder shows whether
 * it started and with which options.
 */
using Cribbage.Services;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform.Services;

namespace Cribbage.Tests.Services;

/// <summary>The second analytics service: started with its key when its object is made, the key never written out.</summary>
public class SessionAnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ServiceSettings settings = ServiceSettings.Current;

    public void Dispose()
    {
        // The tests replace the static settings with a changed copy, so the saved instance can
        // simply be put back.
        ServiceSettings.Current = settings;
        host.Dispose();
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("KEY-OF-THE-BUILD-42", true)]
    public void ItStartsWithCrashReportingLoggingAndMessagingOnlyWhenAKeyIsSet(string key, bool started)
    {
        ServiceSettings.Current = settings with { SessionAnalyticsKey = key };

        // The key has to be in the settings by now, because adding the component is what starts
        // the service.
        new GameObject("Application").AddComponent<FlurryHelper>();

        var path = Path.Combine(host.DataFolder, SessionAnalyticsService.FileName);
        Assert.Equal(started, File.Exists(path));
        if (started)
        {
            var line = File.ReadAllText(path);
            Assert.Contains("\"crashReporting\":true,\"logging\":true,\"messaging\":true", line, StringComparison.Ordinal);
            // The key is looked for in both the service's file and the host's log, and may appear
            // in neither.
            Assert.DoesNotContain(key, line, StringComparison.Ordinal);
            Assert.DoesNotContain(host.LogEntries, e => e.Message.Contains(key, StringComparison.Ordinal));
        }
    }
}
