using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// A fact that runs on an engine of its own (see <see cref="IsolatedEngine"/>), so a class with a whole game in a
/// fact beside its theories runs beside the rest too; with <see cref="EachCaseApart"/> the fact is a collection of its
/// own and runs beside the other tests of its class.
/// </summary>
[XunitTestCaseDiscoverer("Cribbage.Tests.Isolation.IsolatedFactDiscoverer", "Cribbage.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class IsolatedFactAttribute : FactAttribute, IIsolatedTest
{
    public bool EachCaseApart { get; set; }
}
