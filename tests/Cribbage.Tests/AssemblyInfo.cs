// The engine's state is static (one game per process), so tests that touch it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
