/*
 * Casts rays through one small scene and checks which collider comes back, at what distance and
 * with what surface normal. The constructor builds the scene and steps the world once, and xUnit
 * makes a fresh instance for each case, so a test may move or disable the product box freely.
 * Tests cast from Eye, directly or through NameHit, which turns a miss into null.
 */
using Platform.Tests.Support;
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A ray from inside the player's own box along +Z, past a trigger at z 2, to a product box at z 5 and a ball at z 10.
/// </summary>
public sealed class RaycastTests : IDisposable
{
    private static readonly Vector3 Eye = new(0, 1, 0);

    private readonly HeadlessWorld _world = new();
    private readonly BoxCollider _product;

    public RaycastTests()
    {
        _world.Box("own body", new Vector3(0, 1, 0), new Vector3(0.6f, 2, 0.6f), TestLayers.Player);
        _world.Box("zone", new Vector3(0, 1, 2), Vector3.One, trigger: true);
        // The box is 1 m deep, so its near face is at z 4.5. The zone's is at 1.5 and the ball's
        // at 9.5 in the same way.
        _product = _world.Box("product", new Vector3(0, 1, 5), Vector3.One, TestLayers.Product);
        var ball = _world.Create("ball");
        ball.Transform.Position = new Vector3(0, 1, 10);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    /// <summary>
    /// The 4.4 and 1.4 rows stop 0.1 m short of a face. The last row masks out the default layer,
    /// which holds both zone and ball, so the product is hit although triggers are asked for.
    /// </summary>
    [Theory]
    [InlineData(100f, Layers.AllMask, false, "product", 4.5f)]
    [InlineData(4.4f, Layers.AllMask, false, null, 0f)]
    [InlineData(100f, ~(1 << TestLayers.Product), false, "ball", 9.5f)]
    [InlineData(100f, 1 << TestLayers.Player, false, null, 0f)]
    [InlineData(100f, Layers.AllMask, true, "zone", 1.5f)]
    [InlineData(1.4f, Layers.AllMask, true, null, 0f)]
    [InlineData(100f, ~(1 << Layers.Default), true, "product", 4.5f)]
    public void HitsTheNearestColliderInRangeAndMaskSkippingTriggersUnlessAskedAndTheBodyItStartsIn(
        float maxDistance, int mask, bool includeTriggers, string? expected, float distance)
    {
        // The direction has length 2 while the expected distances are in metres, so a distance
        // scaled by the direction's length would fail.
        var hit = _world.Engine.Physics.Raycast(Eye, new Vector3(0, 0, 2), maxDistance, out var result, mask, includeTriggers);

        Assert.Equal(expected, hit ? result.Object.Name : null);
        if (!hit) return;
        Assert.Equal(distance, result.Distance, 3);
        Assert.True(Vector3.Distance(Eye + Vector3.UnitZ * distance, result.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, result.Normal) < 1e-3f);
    }

    [Fact]
    public void ADisabledColliderIsPassedThroughUntilItIsEnabledAgain()
    {
        _product.Enabled = false;
        Assert.Equal("ball", NameHit());

        _product.Enabled = true;
        Assert.Equal("product", NameHit());

        _product.Object.Hide();
        Assert.Equal("ball", NameHit());
    }

    [Fact]
    public void AnAimTakenBeforeThePhysicsStepSeesCollidersMovedSinceTheLastStep()
    {
        var aim = _world.Create("aim").AddComponent<ForwardAim>();
        aim.Origin = Eye;
        _world.Step();

        // The near face goes from 4.5 to 7.5, so an aim that used the last step's position would
        // read 4.5.
        _product.Transform.Position = new Vector3(0, 1, 8);
        _world.Step();

        Assert.Equal(7.5f, aim.Distance, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayCastSeesAColliderWhereItIsNowEvenIfMovedSinceAnEarlierRayOfTheSameFrameOrMovedByItsParent(bool byParent)
    {
        var holder = _world.Create("holder");
        var product = _product.Object;
        product.Transform.SetParent(holder.Transform);
        // This first ray matters: positions cached by it and not refreshed would make the second
        // ray hit the product again.
        Assert.Equal("product", NameHit());

        // Either move lifts the box clear of the ray at y 1: its centre ends at y 6 through the
        // parent, or at y 5 directly.
        if (byParent) holder.Transform.Position = new Vector3(0, 5, 0);
        else product.Transform.Position = new Vector3(0, 5, 5);

        Assert.Equal("ball", NameHit());
    }

    private string? NameHit() =>
        _world.Engine.Physics.Raycast(Eye, Vector3.UnitZ, 100f, out var hit) ? hit.Object.Name : null;
}
