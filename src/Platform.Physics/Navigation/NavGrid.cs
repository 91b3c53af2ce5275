using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Square cells over the floor, each walkable or blocked. Cells are indexed row by row (x fastest); the grid
/// lies in the floor plane with x and z of the world.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>The eight steps to a neighbouring cell.</summary>
    public static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly bool[] _walkable;
    private readonly int[] _region;
    // Cells held by standing people are marked with the current stamp; moving the stamp on frees them all at once.
    private readonly int[] _heldStamp;
    private int _holdStamp = 1;
    private readonly Vector2 _origin;

    public NavGrid(Vector3 min, Vector3 max, float cellSize)
    {
        CellSize = cellSize;
        FloorY = min.Y;
        _origin = new Vector2(min.X, min.Z);
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize));
        _walkable = new bool[Width * Depth];
        _region = new int[Width * Depth];
        _heldStamp = new int[Width * Depth];
        Array.Fill(_walkable, true);
    }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float FloorY { get; }
    public int CellCount => _walkable.Length;

    public bool IsWalkable(int cell) => _walkable[cell] && _heldStamp[cell] != _holdStamp;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && IsWalkable(z * Width + x);

    /// <summary>Blocks the cells whose centres lie within <paramref name="radius"/> of the point, until <see cref="ReleaseHeld"/>.</summary>
    public void Hold(Vector3 point, float radius)
    {
        var center = new Vector2(point.X, point.Z);
        var (x0, z0) = CellCoords(center - new Vector2(radius));
        var (x1, z1) = CellCoords(center + new Vector2(radius));
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
                if (Vector2.DistanceSquared(CenterOf(x, z), center) <= radius * radius) _heldStamp[z * Width + x] = _holdStamp;
    }

    public void ReleaseHeld() => _holdStamp++;

    /// <summary>
    /// Whether an agent may step from (x, z) by (dx, dz): the target is walkable and a diagonal step does not
    /// cut the corner of a blocked cell.
    /// </summary>
    public bool CanStep(int x, int z, int dx, int dz) =>
        IsWalkable(x + dx, z + dz) && (dx == 0 || dz == 0 || (IsWalkable(x + dx, z) && IsWalkable(x, z + dz)));

    /// <summary>Whether a path joins the two walkable cells; known from <see cref="LabelRegions"/> without a search.</summary>
    public bool Connected(int a, int b) => _region[a] == _region[b];

    /// <summary>Numbers the separate walkable areas, so a search is never started towards a cell it cannot reach.</summary>
    public void LabelRegions()
    {
        Array.Clear(_region);
        var pending = new Stack<int>();
        var region = 0;
        for (var cell = 0; cell < _walkable.Length; cell++)
        {
            if (!_walkable[cell] || _region[cell] != 0) continue;
            Flood(cell, ++region, pending);
        }
    }

    public int X(int cell) => cell % Width;
    public int Z(int cell) => cell / Width;

    /// <summary>Blocks every cell whose centre lies within <paramref name="clearance"/> of the footprint.</summary>
    public void Block(BoxFootprint footprint, float clearance)
    {
        var (min, max) = footprint.Bounds(clearance);
        var (x0, z0) = CellCoords(min);
        var (x1, z1) = CellCoords(max);
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
                if (footprint.DistanceTo(CenterOf(x, z)) <= clearance) _walkable[z * Width + x] = false;
    }

    /// <summary>The cell under a world point; false when the point is off the grid.</summary>
    public bool TryCell(Vector3 point, out int cell)
    {
        var (x, z) = CellCoords(new Vector2(point.X, point.Z));
        var inside = x >= 0 && z >= 0 && x < Width && z < Depth;
        cell = inside ? z * Width + x : -1;
        return inside;
    }

    public Vector3 WorldCenter(int cell)
    {
        var c = CenterOf(X(cell), Z(cell));
        return new Vector3(c.X, FloorY, c.Y);
    }

    /// <summary>The walkable cell nearest to <paramref name="cell"/> by straight distance, or -1 when none is.</summary>
    public int NearestWalkable(int cell)
    {
        if (IsWalkable(cell)) return cell;
        int cx = X(cell), cz = Z(cell), best = -1, bestSquared = int.MaxValue;
        for (var ring = 1; ring < Math.Max(Width, Depth) && ring * ring <= bestSquared; ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    var onRing = Math.Abs(x - cx) == ring || Math.Abs(z - cz) == ring;
                    var squared = (x - cx) * (x - cx) + (z - cz) * (z - cz);
                    if (!onRing || squared >= bestSquared || !IsWalkable(x, z)) continue;
                    best = z * Width + x;
                    bestSquared = squared;
                }
        }
        return best;
    }

    /// <summary>
    /// True when the straight segment crosses only walkable cells. Where it passes exactly through a cell
    /// corner, both cells beside the corner must be walkable, as for a diagonal step.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var a = GridPoint(from);
        var b = GridPoint(to);
        int x = (int)MathF.Floor(a.X), z = (int)MathF.Floor(a.Y);
        int endX = (int)MathF.Floor(b.X), endZ = (int)MathF.Floor(b.Y);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;
        var delta = b - a;
        int stepX = Math.Sign(delta.X), stepZ = Math.Sign(delta.Y);
        var tDelta = new Vector2(stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(delta.X),
            stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(delta.Y));
        var tMax = new Vector2(FirstCrossing(a.X, x, stepX) * tDelta.X, FirstCrossing(a.Y, z, stepZ) * tDelta.Y);
        for (var left = Math.Abs(endX - x) + Math.Abs(endZ - z); left > 0; left--)
        {
            if (MathF.Abs(tMax.X - tMax.Y) < 1e-6f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMax += tDelta;
                left--;
            }
            else if (tMax.X < tMax.Y)
            {
                x += stepX;
                tMax.X += tDelta.X;
            }
            else
            {
                z += stepZ;
                tMax.Y += tDelta.Y;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    private void Flood(int seed, int region, Stack<int> pending)
    {
        _region[seed] = region;
        pending.Push(seed);
        while (pending.TryPop(out var cell))
        {
            int x = X(cell), z = Z(cell);
            foreach (var (dx, dz) in Steps)
            {
                if (!CanStep(x, z, dx, dz)) continue;
                var next = (z + dz) * Width + x + dx;
                if (_region[next] != 0) continue;
                _region[next] = region;
                pending.Push(next);
            }
        }
    }

    private static float FirstCrossing(float start, int cell, int step) => step switch
    {
        > 0 => cell + 1 - start,
        < 0 => start - cell,
        _ => float.PositiveInfinity,
    };

    private Vector2 GridPoint(Vector3 world) => (new Vector2(world.X, world.Z) - _origin) / CellSize;

    private (int X, int Z) CellCoords(Vector2 flat)
    {
        var g = (flat - _origin) / CellSize;
        return ((int)MathF.Floor(g.X), (int)MathF.Floor(g.Y));
    }

    private Vector2 CenterOf(int x, int z) => _origin + new Vector2(x + 0.5f, z + 0.5f) * CellSize;
}
