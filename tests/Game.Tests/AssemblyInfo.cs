// The game's services are static singletons; tests reset and share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
