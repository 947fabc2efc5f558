// The engine runtime, its main-thread queue and the log sink are process-wide: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
