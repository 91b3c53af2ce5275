// The engine and the SDK facade are reached through statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
