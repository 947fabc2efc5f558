// The game's singletons are statics shared by every test: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
