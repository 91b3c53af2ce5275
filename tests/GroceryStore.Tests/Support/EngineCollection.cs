namespace GroceryStore.Tests.Support;

/// <summary>Tests that run an engine in this process share its statics, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
