// The game's cross-scene state is process-wide statics; tests that touch it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
