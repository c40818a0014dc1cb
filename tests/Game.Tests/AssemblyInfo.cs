// The engine's running host is process-wide state, so test classes take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
