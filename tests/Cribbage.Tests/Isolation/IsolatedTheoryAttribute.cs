using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// A theory whose every case runs on an engine of its own (see <see cref="IsolatedEngine"/>), so the whole games of
/// one class play beside those of another instead of waiting for the one engine of the process. A class whose tests
/// are all isolated gets a collection of its own and runs in parallel with the rest; with
/// <see cref="EachCaseApart"/> every case is a collection of its own, on an engine of its own, and they all run
/// side by side.
/// </summary>
[XunitTestCaseDiscoverer("Cribbage.Tests.Isolation.IsolatedTheoryDiscoverer", "Cribbage.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute, IIsolatedTest
{
    /// <summary>Whether the cases run side by side, for cases that share nothing they make once for the class.</summary>
    public bool EachCaseApart { get; set; }
}
