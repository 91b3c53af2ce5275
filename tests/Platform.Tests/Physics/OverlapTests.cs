/*
 * Checks which colliders OverlapSphere reports for each mask and trigger setting. The constructor
 * sets three boxes in a row, and the sphere covers x 0.4 to 2.6: it reaches the zone, which ends
 * at 1, and the crate, which starts at 2.5, but not the far crate.
 */
using Platform.Tests.Support;
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

public sealed class OverlapTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public OverlapTests()
    {
        _world.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        _world.Box("crate", new Vector3(3, 0, 0), Vector3.One, TestLayers.Product);
        _world.Box("far crate", new Vector3(6, 0, 0), Vector3.One, TestLayers.Product);
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData(true, Layers.AllMask, "zone,crate")]
    [InlineData(false, Layers.AllMask, "crate")]
    [InlineData(true, 1 << TestLayers.Product, "crate")]
    [InlineData(true, 1 << Layers.Default, "zone")]
    public void FindsTheCollidersASphereTouchesWithTriggersOnlyWhenAsked(bool includeTriggers, int mask, string expected)
    {
        // Starts with a stale entry, which the call has to clear for the names and the count to
        // match.
        var found = new List<Collider> { null! };

        var count = _world.Engine.Physics.OverlapSphere(new Vector3(1.5f, 0, 0), 1.1f, found, mask, includeTriggers);

        // Both sides are sorted, so the order of the results does not matter.
        Assert.Equal(expected.Split(',').Order(), found.Select(c => c.Object.Name).Order());
        Assert.Equal(found.Count, count);
    }
}
