// The composition sets process-wide switches (the log level and factory), so the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
