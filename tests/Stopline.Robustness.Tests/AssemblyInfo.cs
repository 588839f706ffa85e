// The soak and the game runs share the game's cross-scene static values, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
