using Platform.Tests.Support;
using TestKit;

namespace Platform.Tests.FirstPerson;

/// <summary>A first-person player at the origin, facing +Z, stepped once so its camera exists.</summary>
internal sealed class PlayerFixture
{
    public PlayerFixture()
    {
        var body = World.Create("Player");
        body.Layer = TestLayers.Player;
        Player = body.AddComponent<FirstPersonController>();
        World.Step();
    }

    public HeadlessWorld World { get; } = new();
    public Engine Engine => World.Engine;
    public FirstPersonController Player { get; }
}
