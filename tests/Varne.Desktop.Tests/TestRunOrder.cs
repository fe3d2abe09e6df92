// The current engine and the log sink are process-wide: tests that make engines must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
