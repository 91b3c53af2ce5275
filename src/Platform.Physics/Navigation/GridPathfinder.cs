namespace Platform.Navigation;

/// <summary>
/// A* over the grid's cells, 8 neighbours, never cutting a blocked corner. Its buffers live as long as the
/// grid, and visit stamps replace clearing them, so a search allocates nothing once warmed up.
/// </summary>
internal sealed class GridPathfinder
{
    private const float DiagonalStep = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seenStamp;
    private readonly int[] _doneStamp;
    private readonly OpenList _open;
    private int _stamp;
    private int _goalX;
    private int _goalZ;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seenStamp = new int[grid.CellCount];
        _doneStamp = new int[grid.CellCount];
        // A search round people who block the way may open most of the floor; sized for it, it never grows mid-walk.
        _open = new OpenList(grid.CellCount);
    }

    /// <summary>Fills <paramref name="cells"/> with the cells from start to goal; false when the goal cannot be reached.</summary>
    public bool Search(int start, int goal, List<int> cells)
    {
        cells.Clear();
        _stamp++;
        _open.Clear();
        _goalX = _grid.X(goal);
        _goalZ = _grid.Z(goal);
        Visit(start, _grid.X(start), _grid.Z(start), -1, 0f);
        while (_open.TryPop(out var cell))
        {
            if (_doneStamp[cell] == _stamp) continue;
            _doneStamp[cell] = _stamp;
            if (cell == goal)
            {
                Trace(goal, cells);
                return true;
            }
            ExpandNeighbours(cell);
        }
        return false;
    }

    private void ExpandNeighbours(int cell)
    {
        int z = _grid.Z(cell), x = cell - z * _grid.Width;
        foreach (var (dx, dz) in NavGrid.Steps)
        {
            if (!_grid.CanStep(x, z, dx, dz)) continue;
            var diagonal = dx != 0 && dz != 0;
            int nx = x + dx, nz = z + dz;
            var next = nz * _grid.Width + nx;
            if (_doneStamp[next] == _stamp) continue;
            var cost = _cost[cell] + (diagonal ? DiagonalStep : 1f);
            if (_seenStamp[next] == _stamp && _cost[next] <= cost) continue;
            Visit(next, nx, nz, cell, cost);
        }
    }

    private void Visit(int cell, int x, int z, int parent, float cost)
    {
        _seenStamp[cell] = _stamp;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, cost + Estimate(x, z));
    }

    /// <summary>
    /// Octile distance to the goal: the exact length on an empty grid with diagonal steps. It must never exceed
    /// the true remaining length, or the search settles for a longer way round a shelf than the short one.
    /// </summary>
    private float Estimate(int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        return Math.Max(dx, dz) + (DiagonalStep - 1f) * Math.Min(dx, dz);
    }

    private void Trace(int goal, List<int> cells)
    {
        for (var c = goal; c != -1; c = _parent[c]) cells.Add(c);
        cells.Reverse();
    }
}
