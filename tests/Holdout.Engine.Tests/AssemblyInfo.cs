// Engine worlds are thread-bound, but the log and layer names are process-wide: run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
