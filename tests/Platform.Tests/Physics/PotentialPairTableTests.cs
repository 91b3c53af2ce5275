using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Tests.Physics;

public sealed class PotentialPairTableTests
{
    // Fails when a Jitter upgrade names the table otherwise: every step would walk 16,384 slots again.
    [Fact]
    public void ANewWorldStartsWithTheSmallTable()
    {
        using var world = new World();

        Assert.True(PotentialPairTable.StartSmall(world));
        Assert.Equal(PotentialPairTable.StartSlots, world.DynamicTree.HashSetInfo.TotalSize);
    }

    [Fact]
    public void PastHalfFullTheTableGrowsAndKeepsEveryPair()
    {
        using var world = new World();
        Assert.True(PotentialPairTable.StartSmall(world));

        // Forty boxes in one place: 780 pairs, past half of the small table.
        for (var i = 0; i < 40; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1));
            body.Position = new JVector(i * 0.01f, 0, 0);
        }
        world.Step(1f / 60f, multiThread: false);

        Assert.Equal(780, world.DynamicTree.HashSetInfo.Count);
        Assert.True(world.DynamicTree.HashSetInfo.TotalSize > PotentialPairTable.StartSlots);
    }
}
