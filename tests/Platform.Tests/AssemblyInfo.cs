// The engine services, the log and the managers are static singletons: tests share them, so they
// run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
