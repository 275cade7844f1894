// Same convention as the other test projects: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
