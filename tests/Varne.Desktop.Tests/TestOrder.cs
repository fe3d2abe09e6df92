// Tests here make engines and objects, and objects join the engine made last: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
