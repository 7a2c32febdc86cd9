// Test classes run side by side, each game with its own engine on its own thread. A few at a time: a played game
// holds a few hundred megabytes, and the real-socket tests, which could miss their deadlines beside them, run alone.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
