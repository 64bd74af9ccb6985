// One window at a time: Raylib keeps a single global window and GL context.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
