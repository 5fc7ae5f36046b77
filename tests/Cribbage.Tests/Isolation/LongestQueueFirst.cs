using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cribbage.Tests.Isolation;

/// <summary>
/// Starts the collections whose cases run one after the other (the shared engine's, then those of a class on one
/// engine) before the collections of a single case, and of those the longest (<see cref="IsolatedTheoryAttribute.StartsFirst"/>)
/// first: only so many collections run at once, and a long queue or case started last would run on alone at the end of the run.
/// </summary>
public sealed class LongestQueueFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(Queue).ThenBy(collection => collection.UniqueID);

    private static int Queue(ITestCollection collection) => collection.DisplayName switch
    {
        EngineCollectionFactory.SharedName => 0,
        var name when !IsolatedTheoryDiscoverer.IsOneCase(name) => 1,
        _ when StartsFirst(collection) => 2,
        _ => 3,
    };

    private static bool StartsFirst(ITestCollection collection) =>
        collection.CollectionDefinition?.ToRuntimeType().GetMethods().Any(method => method.GetCustomAttribute<IsolatedTheoryAttribute>() is { StartsFirst: true }) == true;
}
