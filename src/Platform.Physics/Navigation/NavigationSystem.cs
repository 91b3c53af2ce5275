using System.Numerics;

namespace Platform.Navigation;

/// <summary>The walkable grid of the floor and the agents steering over it.</summary>
public sealed partial class NavigationSystem(Engine engine) : IFrameSystem
{
    // Shapes entirely below this height over the floor (the floor itself, rugs) or above the top of the band
    // (ceilings, signs) do not block walking.
    private const float BandBottom = 0.05f;
    private const float BandTop = 1.8f;

    private readonly List<NavAgent> _agents = new();
    private readonly List<BoxCollider> _boxes = new();
    private NavGrid? _grid;
    private GridPathfinder? _pathfinder;

    public Engine Engine { get; } = engine;

    public bool IsBaked => _grid is not null;

    /// <summary>The height agents walk at: the bottom of the baked area.</summary>
    public float FloorHeight => _grid?.FloorY ?? 0f;

    /// <summary>
    /// Builds the walkable grid over the floor area between <paramref name="min"/> and <paramref name="max"/>
    /// (its height is <paramref name="min"/>.Y) from the enabled, solid box colliders of objects without a rigid
    /// body that reach into the band from 0.05 to 1.8 m over the floor, grown by <paramref name="agentRadius"/>.
    /// Reads the colliders' transforms directly, so it may run while a scene is being built. Baking again replaces
    /// the grid; paths already handed out are kept.
    /// </summary>
    public void Bake(Vector3 min, Vector3 max, float cellSize = 0.25f, float agentRadius = 0.3f)
    {
        var grid = new NavGrid(min, max, cellSize);
        _boxes.Clear();
        Engine.FindComponents(_boxes);
        foreach (var box in _boxes)
        {
            if (!BlocksWalking(box)) continue;
            box.RefreshPose();
            var footprint = box.Footprint;
            if (footprint.OverlapsHeights(grid.FloorY + BandBottom, grid.FloorY + BandTop)) grid.Block(footprint, agentRadius);
        }
        _boxes.Clear();
        grid.LabelRegions();
        _cells.EnsureCapacity(grid.CellCount);
        _waypoints.EnsureCapacity(grid.CellCount);
        _grid = grid;
        _pathfinder = new GridPathfinder(grid);
    }

    /// <summary>Whether an agent may stand at the point (false off the grid or before a bake).</summary>
    public bool IsWalkable(Vector3 point) => _grid is not null && _grid.TryCell(point, out var cell) && _grid.IsWalkable(cell);

    internal void Register(NavAgent agent) => _agents.Add(agent);
    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    void IFrameSystem.Step(float deltaTime) => Step(deltaTime);

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < _agents.Count; i++) _agents[i].Step(deltaTime);
    }

    // Agents carry colliders for the player to bump into; they are steered round, never baked into the floor.
    private static bool BlocksWalking(BoxCollider box) =>
        box.Enabled && box.IsSolid && !box.IsDestroyed && box.Object.ActiveInHierarchy
        && box.GetComponent<RigidBody>() is not { Enabled: true } && box.GetComponent<NavAgent>() is null;
}
