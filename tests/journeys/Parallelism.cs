// The composition sets process-wide switches (the log level and factory), so the journeys take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
