/*
 * Checks the ray a camera sends through a canvas point by calling ScreenPointToRay directly, with
 * no world step. One test moves and turns the camera and compares the centre ray with its position
 * and forward; the other leaves it unturned and compares edge points with directions worked out by
 * hand.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Input;

public sealed class ScreenPointToRayTests
{
    [Fact]
    public void TheRayThroughTheScreenCentreIsTheCameraForward()
    {
        var world = new HeadlessWorld();
        var camera = world.Add<CameraView>("Camera");
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 0f);
        // At 16:9 the canvas is 1280 by 720, which makes (640, 360) its centre.
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(640, 360), 16f / 9f);
        Assert.Equal(camera.Transform.Position, origin);
        Assert.True(Vector3.Distance(camera.Transform.Forward, direction) < 1e-5f);
    }

    [Theory]
    // A 2:1 screen's canvas is 1440 by 720.
    [InlineData(720f, 0f, 0f, 1f)]
    [InlineData(720f, 720f, 0f, -1f)]
    [InlineData(1440f, 360f, 1f, 0f)]
    [InlineData(0f, 360f, -1f, 0f)]
    public void ScreenEdgesLieAtTheEdgesOfTheFieldOfView(float x, float y, float right, float up)
    {
        var world = new HeadlessWorld();
        var camera = world.Add<CameraView>("Camera");
        camera.FieldOfView = 90f;
        // The point (1440, 360) should give (2, 0, 1) normalised. Canvas y runs downwards, so y =
        // 0 is the top edge and looks up.
        var (_, direction) = camera.ScreenPointToRay(new Vector2(x, y), 2f);
        // tan(45°) = 1: the top edge is one unit up per unit ahead, the side edge one aspect across.
        var expected = Vector3.Normalize(new Vector3(right * 2f, up, 1f));
        Assert.True(Vector3.Distance(expected, direction) < 1e-5f);
    }
}
