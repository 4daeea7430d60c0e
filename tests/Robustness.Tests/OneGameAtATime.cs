// the game's controllers and the SDK keep process-wide singletons: one game at a time in this process
[assembly: CollectionBehavior(DisableTestParallelization = true)]
