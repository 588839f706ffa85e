// Game tests share the cross-scene static values, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
