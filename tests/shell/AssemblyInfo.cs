// The shell's managers are static, so its tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
