// One window at a time: Raylib keeps a single global window and GL context, and worlds share the main-thread queue.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
