// The game state is one process-wide record, so the tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
