// The engine's state is static (one game per process), so tests that touch it run one at a time in one collection;
// only the classes that run each test on an engine of their own run beside it.
[assembly: CollectionBehavior("Cribbage.Tests.Isolation.EngineCollectionFactory", "Cribbage.Tests")]

// The long queues first, so that none is left to run alone at the end.
[assembly: TestCollectionOrderer("Cribbage.Tests.Isolation.LongestQueueFirst", "Cribbage.Tests")]
