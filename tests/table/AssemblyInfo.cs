// The engine's state is per process, so the table's runs go one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
