// The world and the log are process-wide, so tests that use them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
