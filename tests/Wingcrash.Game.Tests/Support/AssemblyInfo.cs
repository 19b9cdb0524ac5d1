// The game keeps a few process-wide values (the input axes, the outcome callback lists), so its
// scene tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
