namespace Cribbage.Tests.Isolation;

/// <summary>A test that runs on an engine of its own (see <see cref="IsolatedEngine"/>): a fact or a theory.</summary>
public interface IIsolatedTest
{
    /// <summary>Whether each case is a collection of its own, on an engine of its own, so the cases run side by side.</summary>
    bool EachCaseApart { get; }
}
