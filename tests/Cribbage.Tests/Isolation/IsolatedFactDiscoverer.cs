/*
 * Gives xUnit one IsolatedTestCase for a fact method, or a case that only reports an error when
 * the method takes parameters.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>Makes an <see cref="IsolatedFactAttribute"/> a case that runs on an engine of its own.</summary>
public sealed class IsolatedFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        var display = discoveryOptions.MethodDisplayOrDefault();
        var options = discoveryOptions.MethodDisplayOptionsOrDefault();
        if (testMethod.Method.GetParameters().Any())
        {
            return [new ExecutionErrorTestCase(diagnosticMessageSink, display, options, testMethod, "[IsolatedFact] methods are not allowed to have parameters. Did you mean to use [IsolatedTheory]?")];
        }

        // A fact has no data row, so Apart gets an empty one and names the collection
        // "Class.Method()"; the closing bracket is what IsOneCase looks for when LongestQueueFirst
        // ranks the collections.
        var method = factAttribute.GetNamedArgument<bool>(nameof(IsolatedFactAttribute.EachCaseApart)) ? IsolatedTheoryDiscoverer.Apart(testMethod, []) : testMethod;
        return [new IsolatedTestCase(diagnosticMessageSink, display, options, method, null)];
    }
}
