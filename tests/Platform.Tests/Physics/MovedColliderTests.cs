using System.Numerics;
using Platform.Physics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A static box put in once the floor's crate rests, then carried about by code as a walking figure's collider is.
/// </summary>
public sealed class MovedColliderTests : IDisposable
{
    private readonly HeadlessWorld _world = new();
    private readonly BoxCollider _carried;

    public MovedColliderTests()
    {
        _world.Floor();
        _world.Crate("crate", new Vector3(5, 0.5f, 0));
        _world.RunFor(3f);
        _carried = _world.Box("carried", new Vector3(-5, 1, 0), Vector3.One);
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Fact]
    public void CarryingAStaticBoxAboutDoesNotKeepTheWorldStepping()
    {
        var steps = _world.Engine.Physics.StepCount;

        for (var frame = 0; frame < 120; frame++)
        {
            _carried.Transform.Position += new Vector3(0, 0, 0.02f);
            _world.Step();
        }

        Assert.InRange(_world.Engine.Physics.StepCount - steps, 0, 2);
        Assert.True(_world.Engine.Physics.Raycast(new Vector3(-5, 1, -5), Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(2.4f - 0.5f, hit.Point.Z, 3);
    }
}
