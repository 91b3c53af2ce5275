using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A stand of two boards side by side, one object with a box collider for each, with a crate settled on one board.
/// Switching that board's collider off must leave the crate without support, whichever board it is.
/// </summary>
public sealed class MultiColliderSupportTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACrateSettledOnEitherBoardOfAStandFallsOnceThatBoardsColliderIsSwitchedOff(int board)
    {
        _world.Floor();
        var stand = _world.Create("stand");
        stand.Transform.Position = new Vector3(0, 1, 0);
        var boards = new[] { -1f, 1f }.Select(x =>
        {
            var box = stand.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.5f, 0.2f, 1.5f);
            box.Center = new Vector3(x, 0, 0);
            return box;
        }).ToArray();
        var crate = _world.Crate("crate", new Vector3(boards[board].Center.X, 1.6f, 0));
        _world.RunFor(6f);
        Assert.True(crate.Body!.IsSettled);

        boards[board].Enabled = false;
        _world.RunFor(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }
}
