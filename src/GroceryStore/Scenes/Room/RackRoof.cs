using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// Two unseen slopes meeting in a ridge over a fixture's top, from its front edge to its back edge: a crate thrown
/// onto a rack or a shelf slides off onto the floor instead of lying on the flat top of the fixture's collider,
/// where nobody would reach for it. Products on a shelf are children of its slots, not bodies: the slopes never
/// touch them.
/// </summary>
public static class RackRoof
{
    // Steep enough for a crate to slide down against the physics' friction of 0.2 (tan 30 degrees is 0.58).
    private static readonly float Slope = MathF.Tan(30f * MathF.PI / 180f);
    private const float Thickness = 0.1f;

    /// <summary>
    /// Roofs the collider box of <paramref name="size"/> standing on <paramref name="fixture"/>'s origin with a ridge;
    /// the back slope ends at <paramref name="backHeight"/>, over anything that stands up along the back edge, so
    /// that nothing dams a crate sliding down.
    /// </summary>
    public static void Ridge(Engine engine, Transform fixture, Vector3 size, float backHeight)
    {
        var edge = size.Z / 2;
        // Where the two slopes, rising at the same pitch from edges of different heights, meet.
        var ridgeZ = (backHeight - size.Y) / (2 * Slope);
        var ridge = new Vector2(ridgeZ, size.Y + (ridgeZ + edge) * Slope);
        Slab(engine, fixture, size.X, new Vector2(-edge, size.Y), ridge);
        Slab(engine, fixture, size.X, new Vector2(edge, backHeight), ridge);
    }

    /// <summary>One slope from the back edge down to the front, for a fixture against a wall: what lands on it ends in the aisle.</summary>
    public static void TowardsFront(Engine engine, Transform fixture, Vector3 size)
    {
        var edge = size.Z / 2;
        Slab(engine, fixture, size.X, new Vector2(-edge, size.Y), new Vector2(edge, size.Y + size.Z * Slope));
    }

    /// <summary>A slab across the fixture whose upper face runs from <paramref name="low"/> to <paramref name="high"/>, both (z, y).</summary>
    private static void Slab(Engine engine, Transform fixture, float width, Vector2 low, Vector2 high)
    {
        var along = Vector2.Normalize(high - low);
        var up = new Vector2(-along.Y, along.X) * MathF.Sign(along.X);
        var face = (low + high) / 2 - up * (Thickness / 2);
        var slab = Props.Point(engine, "Roof slope", new Vector3(0, face.Y, face.X), fixture);
        slab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(up.X, up.Y));
        slab.AddComponent<BoxCollider>().Size = new Vector3(width, Thickness, Vector2.Distance(low, high));
    }
}
