// Every test makes its own world; the current world, the log and the game's state belong to the test's own
// flow and world, so the test classes run side by side, each a collection of its own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
