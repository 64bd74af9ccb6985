// The game's own singletons (session, player record, registered ad and analytics instances) and the process's
// log file are one per process, as the game needs them; test classes take turns with them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
