using System.Numerics;
using Platform.Tests.Physics;
using TestKit;

namespace Platform.Tests.Navigation;

/// <summary>
/// A 3 m square floor of 1 m cells, baked with no clearance so that one post blocks exactly one cell. A walk from the
/// middle cell to a diagonal neighbour passes one of the two cells beside it at the shared corner.
/// </summary>
public sealed class CornerCuttingTests : IDisposable
{
    private static readonly Vector3 Middle = new(1.5f, 0, 1.5f);
    private const float PostWidth = 0.8f;

    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(1, -1, 1, 0)]
    [InlineData(1, -1, 0, -1)]
    [InlineData(-1, 1, -1, 0)]
    [InlineData(-1, 1, 0, 1)]
    [InlineData(-1, -1, -1, 0)]
    [InlineData(-1, -1, 0, -1)]
    public void AWalkToADiagonalCellGoesRoundAPostBesideTheCornerInsteadOfAcrossIt(int dx, int dz, int postX, int postZ)
    {
        _world.Floor();
        var post = Middle + new Vector3(postX, 0.9f, postZ);
        _world.Box("post", post, new Vector3(PostWidth, 1.8f, PostWidth));
        _world.Engine.Navigation.Bake(Vector3.Zero, new Vector3(3, 3, 3), cellSize: 1f, agentRadius: 0f);
        var corners = new List<Vector3>();

        Assert.True(_world.Engine.Navigation.FindPath(Middle, Middle + new Vector3(dx, 0, dz), corners));

        var from = Middle;
        foreach (var corner in corners)
        {
            var clearance = Clearance(from, corner, post);
            Assert.True(clearance > 0.3f, $"the way from {from} to {corner} passes {clearance} m from the post");
            from = corner;
        }
        Assert.Equal(2, corners.Count);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    [InlineData(-1, -1)]
    public void ALongDiagonalWalkAcrossCornersThatAreClearGoesRoundAPostOnTheDiagonal(int dx, int dz)
    {
        _world.Floor();
        var post = new Vector3(4.5f, 0.9f, 4.5f);
        _world.Box("post", post, new Vector3(PostWidth, 1.8f, PostWidth));
        _world.Engine.Navigation.Bake(Vector3.Zero, new Vector3(9, 3, 9), cellSize: 1f, agentRadius: 0f);
        var along = new Vector3(dx, 0, dz);
        var corners = new List<Vector3>();

        Assert.True(_world.Engine.Navigation.FindPath(post with { Y = 0 } - 3 * along, post with { Y = 0 } + 3 * along, corners));

        var from = post with { Y = 0 } - 3 * along;
        foreach (var corner in corners)
        {
            var clearance = Clearance(from, corner, post);
            Assert.True(clearance > 0.3f, $"the way from {from} to {corner} passes {clearance} m from the post");
            from = corner;
        }
    }

    // The least distance on the floor between the segment and the post's outline, sampled finely along the segment.
    private static float Clearance(Vector3 from, Vector3 to, Vector3 post)
    {
        var least = float.MaxValue;
        for (var i = 0; i <= 100; i++)
        {
            var at = Vector3.Lerp(from, to, i / 100f);
            var outside = Vector2.Max(Vector2.Abs(new Vector2(at.X - post.X, at.Z - post.Z)) - new Vector2(PostWidth / 2), Vector2.Zero);
            least = MathF.Min(least, outside.Length());
        }
        return least;
    }
}
