// Worlds tick the process-wide main-thread queue; running test classes side by side would let one
// test's tick run another test's posted work.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
