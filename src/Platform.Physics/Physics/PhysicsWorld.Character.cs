using System.Numerics;

namespace Platform.Physics;

/// <summary>Moving an upright character through the solid colliders.</summary>
public sealed partial class PhysicsWorld
{
    // Shapes that end this close above the feet (the floor, a kerb) are walked over, not into.
    private const float GroundClearance = 0.05f;
    private const int ResolveIterations = 4;
    private const int MaxCharacterSubsteps = 16;

    private readonly List<Collider> _blockers = new();

    /// <summary>
    /// Moves an upright character (feet at <paramref name="feet"/>) by <paramref name="motion"/>, sliding along
    /// solid colliders on <paramref name="layerMask"/> instead of passing through them; returns the new feet position.
    /// The character is a vertical cylinder; each collider in its height band blocks it by its outline seen from
    /// above. Height changes pass unhindered. Leave the character's own collider out of the mask.
    /// </summary>
    public Vector3 MoveCharacter(Vector3 feet, float radius, float height, Vector3 motion, int layerMask = Layers.AllMask)
    {
        EnsureSynced();
        var target = feet + motion;
        if (_native is null || radius <= 0) return target;
        var start = Flat(feet);
        var travel = Flat(motion);
        GatherBlockers(start, start + travel, radius, target.Y + GroundClearance, target.Y + height, layerMask);
        if (_blockers.Count == 0) return target;
        // Steps of half the radius keep a fast move from jumping over a thin wall.
        var steps = Math.Clamp((int)MathF.Ceiling(travel.Length() / (radius * 0.5f)), 1, MaxCharacterSubsteps);
        var position = start;
        for (var i = 0; i < steps; i++) position = PushOut(position + travel / steps, radius);
        return new Vector3(position.X, target.Y, position.Y);
    }

    private void GatherBlockers(Vector2 from, Vector2 to, float radius, float bottom, float top, int layerMask)
    {
        _blockers.Clear();
        var min = Vector2.Min(from, to) - new Vector2(radius);
        var max = Vector2.Max(from, to) + new Vector2(radius);
        QueryTree(new Vector3(min.X, bottom, min.Y), new Vector3(max.X, top, max.Y));
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape { Collider: var c } || !Layers.Includes(layerMask, c.Object.Layer)) continue;
            var (low, high) = c.HeightRange();
            if (high > bottom && low < top) _blockers.Add(c);
        }
    }

    private Vector2 PushOut(Vector2 position, float radius)
    {
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var moved = false;
            foreach (var blocker in _blockers)
            {
                var push = blocker.PushOutOnFloor(position, radius);
                if (push == Vector2.Zero) continue;
                position += push;
                moved = true;
            }
            if (!moved) break;
        }
        return position;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
