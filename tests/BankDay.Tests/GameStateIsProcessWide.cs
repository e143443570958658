// The game keeps its state in static fields, one copy per process, as the game itself does: tests
// that play the game must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
