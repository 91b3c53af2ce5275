/*
 * Tests that the cast shared by the controls is renewed when anything that matters to it changes.
 * Most tests aim once, so that a result exists, then change the camera, a box or a collider and
 * aim again; a result kept too long would still name the old box. The boxes are half-metre cubes,
 * so the one 3 m ahead is hit at its near face, 2.75 m from the eye.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>A box 3 m ahead of the eye and another 1.5 m to its right; the controls share one cast until something moves.</summary>
public class AimingRayTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;

    public AimingRayTests()
    {
        _hands = new Hands(_world);
        Box("ahead", Hands.Eye + new Vector3(0, 0, 3));
        Box("right", Hands.Eye + new Vector3(1.5f, 0, 0));
        _world.Step();
    }

    [Fact]
    public void EachControlGetsTheHitOnlyWithinItsOwnReach()
    {
        // The hit at 2.75 m is beyond a reach of 2 but within 3.4. The short reach comes second on
        // purpose of order: its miss must not be passed on to the longer reaches after it.
        var reaches = new[] { 5f, 2f, 3.4f, 12f }.Select(range => AimingRay.Cast(_hands.Camera, range, out _));

        Assert.Equal([true, false, true, true], reaches);
    }

    [Fact]
    public void TurningTheCameraWithinAFrameAimsAnew()
    {
        Assert.Equal("ahead", NameAimedAt());

        // A quarter turn about the vertical axis swings the view from +Z to +X, where the box on
        // the right stands.
        _hands.Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        Assert.Equal("right", NameAimedAt());
    }

    [Fact]
    public void ABoxMovedIntoTheLineIsSeenByTheNextAimOfTheSameFrame()
    {
        // Its right side ends at -0.8 + 0.25 = -0.55 m, clear of the line of sight.
        var nearer = Box("nearer", Hands.Eye + new Vector3(-0.8f, 0, 2));
        _world.Step();
        Assert.Equal("ahead", NameAimedAt());

        // No step follows, so the next aim has to notice the move within the same frame.
        nearer.Transform.Position = Hands.Eye + new Vector3(0, 0, 2);

        Assert.Equal("nearer", NameAimedAt());
    }

    [Fact]
    public void ABoxThePhysicsMovesIntoTheLineIsSeen()
    {
        var sliding = Box("sliding", Hands.Eye + new Vector3(-1.5f, 0, 2));
        var body = sliding.AddComponent<RigidBody>();
        // With gravity on, the box would drop out of the line before it got there.
        body.UseGravity = false;
        _world.Step();
        Assert.Equal("ahead", NameAimedAt());

        // 1.5 m at 3 m/s: in the line after half a second, and past it after a second.
        body.Velocity = new Vector3(3f, 0, 0);
        // The condition aims again on each evaluation. The box covers the line from about 1.25 / 3
        // = 0.42 s to 1.75 / 3 = 0.58 s, so a result that is not renewed in that time would miss
        // it.
        Assert.True(_world.RunUntil(() => NameAimedAt() == "sliding", 1f));
    }

    [Fact]
    public void AnotherCameraAimsFromWhereItLooks()
    {
        var side = _world.Create("Side camera");
        side.Transform.Position = Hands.Eye;
        side.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var sideCamera = side.AddComponent<CameraView>();
        _world.Step();
        // The first camera aims beforehand, so a result exists that the second camera, at the same
        // point but turned, must not be given.
        Assert.Equal("ahead", NameAimedAt());

        Assert.True(AimingRay.Cast(sideCamera, 5f, out var hit));
        Assert.Equal("right", hit.Object.Name);
    }

    [Theory]
    [InlineData("moved into the line", "nearer")]
    [InlineData("built in the line", "built")]
    [InlineData("switched off", null)]
    [InlineData("grown into the line", "nearer")]
    public void AStillAimSeesWhatChangedInItsLineOnLaterFrames(string change, string? aimedAt)
    {
        // Beside the line, 2 m ahead.
        var nearer = Box("nearer", Hands.Eye + new Vector3(-0.8f, 0, 2));
        _world.Step();
        Assert.Equal("ahead", NameAimedAt());
        // A further frame with nothing changed lets the aim come to rest before the change.
        _world.Step();

        switch (change)
        {
            case "moved into the line":
                nearer.Transform.Position = Hands.Eye + new Vector3(0, 0, 2);
                break;
            case "built in the line":
                Box("built", Hands.Eye + new Vector3(0, 0, 1));
                break;
            case "switched off":
                // With this collider off nothing is left in the line, as the nearer box still
                // stands beside it, so the aim finds nothing.
                _world.Engine.Find("ahead")!.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "grown into the line":
                // At 2 m wide the box reaches from -1.8 to 0.2 m and crosses the line without its
                // position having changed.
                nearer.GetComponent<BoxCollider>()!.Size = new Vector3(2, 0.5f, 0.5f);
                break;
        }
        _world.Step();

        Assert.Equal(aimedAt, NameAimedAt());
    }

    /// <summary>
    /// Gives null on a miss; the reach of 5 m covers every box placed here.
    /// </summary>
    private string? NameAimedAt() => AimingRay.Cast(_hands.Camera, 5f, out var hit) ? hit.Object.Name : null;

    private SceneObject Box(string name, Vector3 at)
    {
        var box = _world.Create(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return box;
    }
}
