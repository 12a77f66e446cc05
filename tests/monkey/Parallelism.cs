// Each app sets process-wide switches as it is composed (the log level and factory), so the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
