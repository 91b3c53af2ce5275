/*
 * Checks the arithmetic of transforms: how local and world values convert through a parent, what
 * reparenting preserves, how LookAt aims, and when Version moves. Expected values are worked out
 * by hand, and computed vectors go through Near because rotations leave small float errors.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Core;

public class TransformTests
{
    private readonly HeadlessWorld _world = new();

    /// <summary>
    /// Compares by distance, not component by component, and reports both vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AChildFollowsItsParentsPositionRotationAndScale()
    {
        var parent = _world.Create("parent").Transform;
        parent.Position = new Vector3(1, 0, 0);
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _world.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Local (0, 0, 1) is scaled to (0, 0, 2), turned a quarter about Y to (2, 0, 0), then
        // moved by the parent's (1, 0, 0).
        Near(new Vector3(3, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);

        child.Position = new Vector3(1, 4, 0);
        // The way back: the offset from the parent is (0, 4, 0), the turn about Y leaves it alone,
        // and dividing by the scale of 2 gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessAskedNotTo()
    {
        var parent = _world.Create("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        var item = _world.Create("item").Transform;
        item.Position = new Vector3(1, 1, 1);

        item.SetParent(parent);
        Near(new Vector3(1, 1, 1), item.Position);
        // The world position is kept, so the local one becomes 1 - 5 = -4 on X.
        Near(new Vector3(-4, 1, 1), item.LocalPosition);

        // With keepWorld false the local values are kept instead, so (-4, 1, 1) is now read as a
        // world position and the item jumps.
        item.SetParent(null, keepWorld: false);
        Near(new Vector3(-4, 1, 1), item.Position);
        // Putting a parent under its own child would close a loop in the hierarchy, so it is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(_world.Create("c", parent).Transform));
    }

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-2, 1, -2)]
    [InlineData(0, -4, 0.001f)]
    public void LookAtTurnsForwardTowardsThePoint(float x, float y, float z)
    {
        var t = _world.Create("eye").Transform;
        t.Position = new Vector3(0, 1, 0);
        var target = new Vector3(x, 1 + y, z);
        t.LookAt(target);
        Near(Vector3.Normalize(target - t.Position), t.Forward);
    }

    [Fact]
    public void WritingTheValueATransformHasIsNoMoveForItOrItsChildren()
    {
        var parent = _world.Create("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var child = _world.Create("child", parent).Transform;
        var (parentVersion, childVersion) = (parent.Version, child.Version);

        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // The scale was not set before, so this passes only because it is one by default.
        parent.LocalScale = Vector3.One;
        Assert.Equal((parentVersion, childVersion), (parent.Version, child.Version));

        parent.LocalPosition = new Vector3(1, 2, 4);
        // One real change raises the version by exactly one, on the child too, since its world
        // pose moved with the parent.
        Assert.Equal((parentVersion + 1, childVersion + 1), (parent.Version, child.Version));
    }
}
