namespace Sdk.Tests;

/// <summary>The tests that read or build against one packing of the packages.</summary>
[CollectionDefinition(Name)]
public sealed class PackedCollection : ICollectionFixture<PackedPackages>
{
    public const string Name = "Packed packages";
}
