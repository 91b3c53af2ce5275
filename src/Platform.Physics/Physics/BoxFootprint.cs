using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A box seen from above: an oriented rectangle on the floor plane (X, Z) and the height range it spans.
/// A tilted box gets the rectangle that encloses its shadow, so walls and shelves are never under-sized.
/// </summary>
internal readonly struct BoxFootprint
{
    private readonly Vector2 _center;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisZ;
    private readonly Vector2 _half;

    private BoxFootprint(Vector2 center, Vector2 axisX, Vector2 half, float minY, float maxY)
    {
        _center = center;
        _axisX = axisX;
        _axisZ = new Vector2(-axisX.Y, axisX.X);
        _half = half;
        MinY = minY;
        MaxY = maxY;
    }

    public float MinY { get; }
    public float MaxY { get; }

    public static BoxFootprint Of(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var axis = Flat(x);
        // A box rolled onto its side has its X axis pointing up; its Z axis then gives the heading.
        if (axis.LengthSquared() < 1e-6f) axis = new Vector2(Flat(z).Y, -Flat(z).X);
        axis = Vector2.Normalize(axis);
        var side = new Vector2(-axis.Y, axis.X);
        var half = new Vector2(Extent(axis, x, y, z, halfExtents), Extent(side, x, y, z, halfExtents));
        var halfHeight = MathF.Abs(x.Y) * halfExtents.X + MathF.Abs(y.Y) * halfExtents.Y + MathF.Abs(z.Y) * halfExtents.Z;
        return new BoxFootprint(Flat(center), axis, half, center.Y - halfHeight, center.Y + halfHeight);
    }

    public bool OverlapsHeights(float minY, float maxY) => MaxY > minY && MinY < maxY;

    /// <summary>Distance from a floor point to the rectangle; 0 inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        var local = ToLocal(point);
        var outside = Vector2.Max(Vector2.Abs(local) - _half, Vector2.Zero);
        return outside.Length();
    }

    /// <summary>The shift that moves a circle at <paramref name="point"/> out of the rectangle; zero when clear.</summary>
    public Vector2 PushOut(Vector2 point, float radius)
    {
        var local = ToLocal(point);
        var closest = Vector2.Clamp(local, -_half, _half);
        var away = local - closest;
        var distance = away.Length();
        if (distance >= radius) return Vector2.Zero;
        var push = distance > 1e-6f ? away * ((radius - distance) / distance) : PushFromInside(local, radius);
        return ToWorldDirection(push);
    }

    /// <summary>The axis-aligned floor bounds of the rectangle grown by <paramref name="margin"/>.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        var reach = Vector2.Abs(_axisX) * _half.X + Vector2.Abs(_axisZ) * _half.Y + new Vector2(margin);
        return (_center - reach, _center + reach);
    }

    private Vector2 PushFromInside(Vector2 local, float radius)
    {
        var depth = _half - Vector2.Abs(local);
        return depth.X < depth.Y
            ? new Vector2(MathF.CopySign(depth.X + radius, local.X), 0)
            : new Vector2(0, MathF.CopySign(depth.Y + radius, local.Y));
    }

    private Vector2 ToLocal(Vector2 point)
    {
        var offset = point - _center;
        return new Vector2(Vector2.Dot(offset, _axisX), Vector2.Dot(offset, _axisZ));
    }

    private Vector2 ToWorldDirection(Vector2 local) => _axisX * local.X + _axisZ * local.Y;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Extent(Vector2 direction, Vector3 x, Vector3 y, Vector3 z, Vector3 half) =>
        MathF.Abs(Vector2.Dot(Flat(x), direction)) * half.X
        + MathF.Abs(Vector2.Dot(Flat(y), direction)) * half.Y
        + MathF.Abs(Vector2.Dot(Flat(z), direction)) * half.Z;
}
