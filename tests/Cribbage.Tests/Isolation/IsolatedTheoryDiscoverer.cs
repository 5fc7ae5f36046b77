using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>Makes each data row of an <see cref="IsolatedTheoryAttribute"/> a case that runs on an engine of its own.</summary>
public sealed class IsolatedTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow)
    {
        var method = theoryAttribute.GetNamedArgument<bool>(nameof(IsolatedTheoryAttribute.EachCaseApart)) ? Apart(testMethod, dataRow)
            : theoryAttribute.GetNamedArgument<bool>(nameof(IsolatedTheoryAttribute.EachTheoryApart)) ? InCollection(testMethod, $"{testMethod.TestClass.Class.Name}.{testMethod.Method.Name}")
            : testMethod;
        return [new IsolatedTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), method, dataRow)];
    }

    /// <summary>Whether the collection of this name holds one case alone (see <see cref="Apart"/>).</summary>
    internal static bool IsOneCase(string collectionName) => collectionName.EndsWith(')');

    /// <summary>The method as seen from a collection of the one case alone, named (and identified) after the case.</summary>
    internal static TestMethod Apart(ITestMethod testMethod, object[] dataRow) =>
        InCollection(testMethod, $"{testMethod.TestClass.Class.Name}.{testMethod.Method.Name}({string.Join(", ", dataRow)})");

    /// <summary>The method as seen from the collection of that name, which it is identified by.</summary>
    private static TestMethod InCollection(ITestMethod testMethod, string name)
    {
        var testClass = testMethod.TestClass;
        var id = new Guid(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        var collection = new TestCollection(testClass.TestCollection.TestAssembly, testClass.Class, name, id);
        return new TestMethod(new TestClass(collection, testClass.Class), testMethod.Method);
    }

    // Rows that cannot be listed before the run would run on the shared engine; isolated theories take listed rows only.
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new ExecutionErrorTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod,
            "An isolated theory needs data rows that can be listed before the run (constants of simple types).")];
}
