// The engine's state is per process, so its tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
