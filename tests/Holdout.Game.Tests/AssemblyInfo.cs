// The game keeps its phase news, flags and singletons static, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
