using System.Numerics;

namespace Platform.Navigation;

/// <summary>Paths over the grid: snapping the ends onto walkable cells, A*, and pulling the path straight.</summary>
public sealed partial class NavigationSystem
{
    // Sized for the longest way across the store at the start, so a query never grows them mid-game.
    private const int RoomForCells = 512;
    private const int RoomForWaypoints = 64;

    private readonly List<int> _cells = new(RoomForCells);
    private readonly List<Vector3> _waypoints = new(RoomForWaypoints);

    /// <summary>
    /// Fills <paramref name="corners"/> (cleared first) with the turning points from <paramref name="from"/> to
    /// <paramref name="to"/>, the start left out, at floor height. A blocked end is moved to the nearest walkable
    /// cell. False when either end is off the grid or the two are not connected.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (_grid is null || !_grid.TryCell(from, out var startCell) || !_grid.TryCell(to, out var goalCell)) return false;
        var start = _grid.NearestWalkable(startCell);
        var goal = _grid.NearestWalkable(goalCell);
        if (start < 0 || goal < 0 || !_grid.Connected(start, goal) || !_pathfinder!.Search(start, goal, _cells)) return false;
        var end = goal == goalCell ? OnFloor(to) : _grid.WorldCenter(goal);
        CollectWaypoints(OnFloor(from), start != startCell, end);
        PullStraight(corners);
        return true;
    }

    /// <summary>The start, the centres of the cells between, and the end.</summary>
    private void CollectWaypoints(Vector3 start, bool startWasBlocked, Vector3 end)
    {
        _waypoints.Clear();
        _waypoints.Add(start);
        // A start inside a blocked cell first steps to its snapped cell's centre, never straight across the block.
        var first = startWasBlocked ? 0 : 1;
        for (var i = first; i < _cells.Count - 1; i++) _waypoints.Add(_grid!.WorldCenter(_cells[i]));
        _waypoints.Add(end);
    }

    /// <summary>Keeps only the waypoints where the path must turn: each one is the furthest still in sight.</summary>
    private void PullStraight(List<Vector3> corners)
    {
        var anchor = 0;
        var last = _waypoints.Count - 1;
        while (anchor < last)
        {
            var next = anchor + 1;
            while (next < last && _grid!.LineOfSight(_waypoints[anchor], _waypoints[next + 1])) next++;
            corners.Add(_waypoints[next]);
            anchor = next;
        }
    }

    private Vector3 OnFloor(Vector3 point) => new(point.X, _grid!.FloorY, point.Z);
}
