// A process holds one running engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
