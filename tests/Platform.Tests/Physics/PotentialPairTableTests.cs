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

        StepBoxesInOnePlace(world, 40);

        Assert.Equal(780, world.DynamicTree.HashSetInfo.Count);
        Assert.True(world.DynamicTree.HashSetInfo.TotalSize > PotentialPairTable.StartSlots);
    }

    // Swapping a table that holds pairs would lose them.
    [Fact]
    public void AWorldThatHoldsPairsKeepsItsTable()
    {
        using var world = new World();
        StepBoxesInOnePlace(world, 3);
        var size = world.DynamicTree.HashSetInfo.TotalSize;

        Assert.False(PotentialPairTable.StartSmall(world));
        Assert.Equal(3, world.DynamicTree.HashSetInfo.Count);
        Assert.Equal(size, world.DynamicTree.HashSetInfo.TotalSize);
    }

    /// <summary><paramref name="count"/> boxes overlapping one another, so that every two of them make a pair.</summary>
    private static void StepBoxesInOnePlace(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1));
            body.Position = new JVector(i * 0.01f, 0, 0);
        }
        world.Step(1f / 60f, multiThread: false);
    }
}
