/*
 * Checks MoveCharacter against a wall: stopping, sliding and layer masks. The method takes a feet
 * position and returns the new one, so the test carries the position from move to move itself.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>A character of radius 0.3 at the origin of a floor, with a wall whose near face is at x 1.5.</summary>
public sealed class CharacterTests : IDisposable
{
    private const float Radius = 0.3f;
    private const float WallFace = 1.5f;

    private readonly HeadlessWorld _world = new();

    public CharacterTests()
    {
        _world.Floor();
        // The box is 1 m thick, so its centre lies half a metre behind the near face.
        _world.Box("wall", new Vector3(WallFace + 0.5f, 1, 0), new Vector3(1, 2, 10));
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData(3f, 0f, 60, Layers.AllMask, WallFace - Radius, 0f)]
    [InlineData(3f, 3f, 60, Layers.AllMask, WallFace - Radius, 3f)]
    [InlineData(3f, 0f, 1, Layers.AllMask, WallFace - Radius, 0f)]
    [InlineData(3f, 0f, 60, ~(1 << Layers.Default), 3f, 0f)]
    public void WalkingStopsAtAWallAndSlidesAlongItUnlessTheWallIsMaskedOut(
        float dx, float dz, int moves, int mask, float expectedX, float expectedZ)
    {
        var feet = Vector3.Zero;
        var step = new Vector3(dx, 0, dz) / moves;

        // The case with one move covers 3 m at once and must still stop at x = 1.2, not jump
        // through the wall.
        for (var i = 0; i < moves; i++) feet = _world.Engine.Physics.MoveCharacter(feet, Radius, 1.8f, step, mask);

        Assert.Equal(expectedX, feet.X, 3);
        Assert.Equal(expectedZ, feet.Z, 3);
        Assert.Equal(0f, feet.Y);
    }
}
