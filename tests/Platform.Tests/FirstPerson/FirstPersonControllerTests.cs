/*
 * Drives the first-person controller through the engine's input and checks where the body ends up
 * and where it and its camera point. Tests that need a player take a new PlayerFixture, which
 * places it at the origin facing +Z with its camera already made. Input is set first and takes
 * effect when the world steps, so assertions come after Step or RunFor.
 */
using System.Numerics;

namespace Platform.Tests.FirstPerson;

public sealed class FirstPersonControllerTests
{
    /// <summary>
    /// Yaw 0 faces +Z and yaw 90 faces +X, so strafing right at yaw 90 leads to -Z, as the last row
    /// expects.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    public void TheJoystickWalksRelativeToTheHeading(float yaw, float strafe, float forward, float dx, float dz)
    {
        var f = new PlayerFixture();
        f.Player.SetLook(yaw, 0f);
        f.Engine.Input.SetMove(new Vector2(strafe, forward));
        f.World.RunFor(1f);
        // One second of walking at full stick covers WalkSpeed units.
        var expected = new Vector3(dx, 0, dz) * f.Player.WalkSpeed;
        Assert.True(Vector3.Distance(expected, f.Player.Transform.Position) < 0.01f, $"at {f.Player.Transform.Position}");
    }

    [Fact]
    public void ABodyTurnedByTheGameKeepsItsHeadingWhenThePlayerLooksAndWalks()
    {
        var f = new PlayerFixture();
        f.Player.Transform.Forward = new Vector3(1, 0, 0);

        f.Engine.Input.AddLook(new Vector2(10, 0));
        f.Engine.Input.SetMove(new Vector2(0, 1));
        f.World.Step();

        // Facing +X is a yaw of 90, and the look input adds 10. A controller that kept its own
        // stale yaw of 0 would end at 10 and swing the body back.
        Assert.Equal(100f, f.Player.Yaw, 2);
        var step = f.Player.Transform.Position;
        // At a heading of 100 degrees the step is about 0.98 along X and -0.17 along Z, so X must
        // dominate.
        Assert.True(step.X > 0 && MathF.Abs(step.Z) < step.X, $"walked to {step}");
    }

    [Fact]
    public void AWallStopsTheWalk()
    {
        var f = new PlayerFixture();
        var wall = f.World.Create("Wall");
        wall.Transform.Position = new Vector3(0, 1, 2);
        wall.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 0.2f) });
        f.World.Step();
        f.Engine.Input.SetMove(new Vector2(0, 1));
        f.World.RunFor(2f);
        // The near face of the wall is at 2 - 0.1 = 1.9, and the body stops one radius short of
        // it, with 0.01 of tolerance. The lower bound proves that the player did walk up to the
        // wall.
        Assert.InRange(f.Player.Transform.Position.Z, 1.5f, 1.9f - f.Player.Radius + 0.01f);
    }

    [Fact]
    public void LookingTurnsTheBodyAndTiltsTheCameraNoFurtherThanTheLimit()
    {
        var f = new PlayerFixture();
        f.Engine.Input.AddLook(new Vector2(90f, 200f));
        f.World.Step();
        Assert.True(Vector3.Distance(Vector3.UnitX, f.Player.Transform.Forward) < 1e-5f);
        var camera = f.Player.Camera.Transform.Forward;
        // The input asks for 200 degrees of pitch but the camera stops at 80; the arcsine of the
        // forward vector's Y recovers that angle.
        Assert.Equal(80f, MathF.Asin(camera.Y) * 180f / MathF.PI, 3);
        // A pitch carried past the vertical would make the camera face backwards, giving a
        // negative X.
        Assert.True(camera.X > 0);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SwitchedOffPartsIgnoreTheirInput(bool canMove, bool canLook)
    {
        var f = new PlayerFixture();
        f.Player.CanMove = canMove;
        f.Player.CanLook = canLook;
        f.Engine.Input.SetMove(new Vector2(0, 1));
        f.Engine.Input.AddLook(new Vector2(30f, 0f));
        f.World.Step();
        // Both inputs are sent in both cases, so this shows that switching off one part leaves the
        // other working.
        Assert.Equal(canMove, f.Player.Transform.Position != Vector3.Zero);
        Assert.Equal(canLook, f.Player.Yaw != 0f);
    }

    [Fact]
    public void TheCameraIsMadeAtEyeHeightWhenThePlayerHasNone()
    {
        var f = new PlayerFixture();
        // The player stands at the origin, so the camera's world position equals its offset from
        // the body.
        Assert.Equal(new Vector3(0, f.Player.EyeHeight, 0), f.Player.Camera.Transform.Position);
        Assert.Same(f.Player.Transform, f.Player.Camera.Transform.Parent);
    }
}
