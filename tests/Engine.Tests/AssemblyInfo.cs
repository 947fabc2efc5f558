// The engine keeps one runtime per process; tests replace it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
