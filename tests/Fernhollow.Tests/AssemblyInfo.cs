// The engine keeps one runtime per process, so hosts never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
