/*
 * Replaces the last step of an xUnit case, the call of the test method, with a run on an
 * IsolatedEngine. RunAsync starts a chain in which CaseRunner makes a TestRunner and that makes an
 * Invoker; the first two only pass their arguments on, so timing, messages and failures stay with
 * xUnit's base classes. The Invoker takes the engine that belongs to the case's test collection,
 * so cases of one collection share it, and hands it back after a case that had the collection to
 * itself.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>An isolated fact, or one data row of an isolated theory: run as xUnit runs a case, but the test itself on its class's own engine.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For the runner's deserialisation only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method, object[]? arguments)
        : base(sink, display, options, method, arguments)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        new CaseRunner(this, DisplayName, SkipReason, constructorArguments, TestMethodArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class CaseRunner(
        IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments, object[] testMethodArguments,
        IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource)
    {
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments,
            string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new TestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class TestRunner(
        ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments,
        string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// The aggregator passed in is the one the base class reads for this test's outcome, so it
        /// goes to the invoker, not the Aggregator property.
        /// </summary>
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) =>
            new Invoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments, BeforeAfterAttributes, aggregator, CancellationTokenSource).RunAsync();
    }

    /// <summary>Makes no instance on the shared engine: the instance, its run and its disposal are all the isolated engine's.</summary>
    private sealed class Invoker(
        ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestInvoker(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// With null the base class has nothing to dispose of. Run makes the instance without
        /// arguments, so the constructor arguments carried along the chain go unused and a test
        /// class needs a parameterless constructor.
        /// </summary>
        protected override object CreateTestClass() => null!;

        protected override object CallTestMethod(object testClassInstance)
        {
            // For a method moved by Apart or InCollection this is the collection made there, with
            // an id derived from its name.
            var collection = Test.TestCase.TestMethod.TestClass.TestCollection;
            try
            {
                IsolatedEngine.Of(collection).Run(TestClass, TestMethod, TestMethodArguments ?? []);
            }
            finally
            {
                // Reached after a failed test too, or the engine would stay tied to a finished
                // collection. Without EachCaseApart the engine is kept for the collection's next
                // case. Single throws unless exactly one attribute of the method is an
                // IIsolatedTest.
                if (TestMethod.GetCustomAttributes().OfType<IIsolatedTest>().Single().EachCaseApart)
                {
                    IsolatedEngine.Retire(collection);
                }
            }

            return null!;
        }
    }
}
