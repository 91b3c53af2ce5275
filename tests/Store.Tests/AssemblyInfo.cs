// The engine, the director, the tutorial and the SDK are reached through statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
