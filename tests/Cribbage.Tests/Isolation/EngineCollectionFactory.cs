using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// Every test class shares one collection, run one test at a time, because the engine's state is static (one game
/// per process); a class whose tests all run on engines of their own (<see cref="IsolatedTheoryAttribute"/>, <see cref="IsolatedFactAttribute"/>) gets a
/// collection of its own, which runs beside the others. The classes that bound wall time (<see cref="RunsAloneAttribute"/>)
/// share a collection run alone, after all the others, on the shared engine too.
/// </summary>
public sealed class EngineCollectionFactory(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink) : IXunitTestCollectionFactory
{
    public const string SharedName = "The shared engine";

    private readonly TestCollection shared = new(testAssembly, null, SharedName);
    private readonly TestCollection alone = new(testAssembly, Reflector.Wrap(typeof(AloneCollection)), AloneCollection.Name);
    private readonly ConcurrentDictionary<string, ITestCollection> isolated = new();

    public string DisplayName => "one shared engine, and one for each isolated class";

    public ITestCollection Get(ITypeInfo testClass)
    {
        if (testClass.ToRuntimeType().GetCustomAttribute<RunsAloneAttribute>() is not null)
        {
            return alone;
        }

        if (!IsIsolated(testClass.ToRuntimeType()))
        {
            return shared;
        }

        diagnosticMessageSink.OnMessage(new DiagnosticMessage($"{testClass.Name} runs on an engine of its own"));
        return isolated.GetOrAdd(testClass.Name, _ => new TestCollection(testAssembly, testClass, testClass.Name));
    }

    private static bool IsIsolated(Type type)
    {
        var tests = type.GetMethods().Where(m => m.GetCustomAttributes<FactAttribute>().Any()).ToList();
        return tests.Count > 0 && tests.All(m => m.GetCustomAttributes().OfType<IIsolatedTest>().Any());
    }
}
