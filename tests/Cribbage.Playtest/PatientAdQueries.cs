using Cribbage.Services;

namespace Cribbage.Playtest;

/// <summary>
/// The settings' bound on a question put to the advertising library, raised to a minute while it lives. The
/// simulated library answers at once, but its answer comes from a worker thread, and with the whole games of a
/// test run on every core (and other programs beside them) a worker can wait past the build's two seconds: the
/// game would then take a plain answer for no and log it as an error. Whole games are about the features, not
/// about a library that hangs, whose bound the advertising client's own tests hold; a minute is only a guard.
/// </summary>
public sealed class PatientAdQueries : IDisposable
{
    private const float QueryTimeoutSeconds = 60f;

    private readonly ServiceSettings before = ServiceSettings.Current;

    public PatientAdQueries() =>
        ServiceSettings.Current = before with { Ads = before.Ads with { QueryTimeoutSeconds = QueryTimeoutSeconds } };

    public void Dispose() => ServiceSettings.Current = before;
}
