using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// A theory whose every case runs on an engine of its own (see <see cref="IsolatedEngine"/>), so the whole games of
/// one class play beside those of another instead of waiting for the one engine of the process. A class whose tests
/// are all isolated gets a collection of its own and runs in parallel with the rest; with
/// <see cref="EachCaseApart"/> every case is a collection of its own, on an engine of its own, and they all run
/// side by side; with <see cref="EachTheoryApart"/> each theory of the class is such a collection.
/// </summary>
[XunitTestCaseDiscoverer("Cribbage.Tests.Isolation.IsolatedTheoryDiscoverer", "Cribbage.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute, IIsolatedTest
{
    /// <summary>Whether the cases run side by side, for cases that share nothing they make once for the class.</summary>
    public bool EachCaseApart { get; set; }

    /// <summary>
    /// Whether the theory's cases are a collection of their own, one after the other on one engine, beside the
    /// class's other theories: for a class whose theories share something made once for the run (see
    /// <see cref="SharedResult"/>), as one long queue would be the last to end.
    /// </summary>
    public bool EachTheoryApart { get; set; }

    /// <summary>Whether the class's collections start before the other single cases: its cases are the longest of the run, and one started last would run on alone at its end.</summary>
    public bool StartsFirst { get; set; }
}
