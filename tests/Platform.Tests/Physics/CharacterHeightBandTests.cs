using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A character 1.8 m tall walks 3 m along x over a floor; one thing lies across its way at x 1.5, at some height. Only
/// what reaches into the band from just above its feet to the top of its head stops it.
/// </summary>
public sealed class CharacterHeightBandTests : IDisposable
{
    private const float Radius = 0.3f;
    private const float Height = 1.8f;

    private readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData("a rug", 0f, 0.04f, false)]
    [InlineData("a kerb", 0f, 0.1f, true)]
    [InlineData("a low shelf", 0f, 1f, true)]
    [InlineData("a beam at the head", 1.7f, 1.9f, true)]
    [InlineData("a sign just over the head", 1.82f, 2.1f, false)]
    [InlineData("the raised floor it stands on", -0.5f, 0.5f, false)]
    public void OnlyWhatReachesIntoTheCharactersHeightBandStopsIt(string thing, float bottom, float top, bool stops)
    {
        _world.Floor();
        _world.Box(thing, new Vector3(2f, (bottom + top) / 2, 0), new Vector3(1, top - bottom, 10));
        _world.Step();
        var feet = Vector3.Zero;
        // The raised floor is walked on: the feet stand at its top.
        if (thing.StartsWith("the raised", StringComparison.Ordinal)) feet.Y = top;

        for (var i = 0; i < 60; i++) feet = _world.Engine.Physics.MoveCharacter(feet, Radius, Height, new Vector3(3f / 60, 0, 0));

        Assert.Equal(stops ? 1.5f - Radius : 3f, feet.X, 3);
    }
}
