// The stories spend their time waiting on the wall clock, so they all run at once however few the cores.
[assembly: CollectionBehavior(MaxParallelThreads = -1)]
