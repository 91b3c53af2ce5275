using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A crate at rest on a static stand that code then takes from under it, as a crate leaning on a customer is left
/// when the customer walks off or is sent back to the door. The crate must come down to the floor, whether it was
/// only asleep or had been settled.
/// </summary>
public sealed class MovedSupportTests : IDisposable
{
    private static readonly Vector3 StandAt = new(0, 1, 0);

    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData("put aside at once", false)]
    [InlineData("put aside at once", true)]
    [InlineData("walked off step by step", false)]
    [InlineData("walked off step by step", true)]
    [InlineData("carried off at once by its parent", false)]
    [InlineData("carried off at once by its parent", true)]
    [InlineData("its collider switched off", false)]
    public void ACrateComesDownToTheFloorWhenTheStaticStandUnderItIsTakenAway(string how, bool settled)
    {
        _world.Floor();
        var holder = _world.Create("customer");
        holder.Transform.Position = StandAt;
        var stand = _world.Box("stand", Vector3.Zero, new Vector3(1.5f, 0.2f, 1.5f));
        stand.Transform.SetParent(holder.Transform, keepWorld: false);
        var crate = _world.Crate("crate", StandAt + new Vector3(0, 0.6f, 0));
        _world.RunFor(settled ? 6f : 1.5f);
        Assert.Equal(0, _world.Engine.Physics.AwakeBodies);
        Assert.Equal(settled, crate.Body!.IsSettled);
        Assert.InRange(crate.Transform.Position.Y, 1.55f, 1.65f);

        switch (how)
        {
            case "put aside at once": stand.Transform.Position = StandAt + new Vector3(3, 0, 0); break;
            case "walked off step by step":
                for (var frame = 0; frame < 60; frame++)
                {
                    stand.Transform.Position += new Vector3(0.05f, 0, 0);
                    _world.Step();
                }
                break;
            case "carried off at once by its parent": holder.Transform.Position = StandAt + new Vector3(0, 0, 3); break;
            default: stand.Enabled = false; break;
        }
        _world.RunFor(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }
}
