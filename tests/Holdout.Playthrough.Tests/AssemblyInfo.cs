// The game keeps its phase news, flags and singletons static, so runs of the real build take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
