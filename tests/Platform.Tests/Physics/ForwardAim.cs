using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Casts a ray along +Z from its frame hook, which runs before the frame's physics step, as a player's aim does.</summary>
public sealed class ForwardAim : Component
{
    public Vector3 Origin { get; set; }

    /// <summary>Distance to what the last aim hit; -1 when it hit nothing.</summary>
    public float Distance { get; private set; }

    protected internal override void OnFrame() =>
        Distance = Engine.Physics.Raycast(Origin, Vector3.UnitZ, 100f, out var hit) ? hit.Distance : -1f;
}
