// Every test makes its own world, and the current world and the log belong to the test's own flow, so the
// test classes are collections of their own; what is still process-wide runs in LogCollection, alone. The
// SDK's state is not yet per world and the composition root installs it, so the classes still run in turn.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = true)]
