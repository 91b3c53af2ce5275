/*
 * Checks that a marker moves between its starting height and that height plus the move distance,
 * one way per animation duration, with X and Z left alone.
 */
using System.Numerics;

namespace Store.Tests;

public class UpDownAnimationTests
{
    private readonly ComponentWorld _world = new(withSdk: false);

    /// <summary>
    /// From Y 1 with distance 2 and duration 1, odd seconds end at 3 and even ones at 1; a quarter
    /// second into a half-second move of -1 is halfway, at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1f, 3f)]
    [InlineData(1f, 2f, 2f, 1f)]
    [InlineData(1f, 2f, 11f, 3f)]
    [InlineData(0.5f, -1f, 0.25f, 0.5f)]
    public void AMarkerBobsAboveWhereItStartedAndComesBackWithoutEnd(float duration, float distance, float seconds, float expectedY)
    {
        var marker = _world.Create("Arrow");
        marker.Transform.LocalPosition = new Vector3(4, 1, -2);
        var bob = marker.AddComponent<UpDownAnimation>();
        bob.animationDuration = duration;
        bob.moveDistance = distance;

        // The frame that starts the bob already moves it by one frame's worth.
        _world.Step();
        _world.Engine.RunFor(seconds - ComponentWorld.Frame, ComponentWorld.Frame);

        Assert.Equal(expectedY, marker.Transform.LocalPosition.Y, 2);
        Assert.Equal((4f, -2f), (marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Z));
    }
}
