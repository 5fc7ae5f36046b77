// Engine state is static (one game per process), so tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
