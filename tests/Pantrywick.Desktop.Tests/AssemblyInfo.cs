// Each window test runs the game in a process of its own on a virtual screen of its own, so test classes run side
// by side; the few that drive the engine inside this process share one collection (see InProcessEngine).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 4)]
