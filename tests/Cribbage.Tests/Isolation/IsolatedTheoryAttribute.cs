using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// A theory whose every case runs on an engine of its own (see <see cref="IsolatedEngine"/>), so the whole games of
/// one class play beside those of another instead of waiting for the one engine of the process. A class whose tests
/// are all isolated gets a collection of its own and runs in parallel with the rest.
/// </summary>
[XunitTestCaseDiscoverer("Cribbage.Tests.Isolation.IsolatedTheoryDiscoverer", "Cribbage.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;
