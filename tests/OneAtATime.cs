// The running scene and the simulation's shared blocks are process-wide, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
