using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// The floor the characters walk on: walkable rectangles (the lobby, the corridor, the inside of
/// each room) minus obstacle rectangles (walls, the reception desk, furniture, doors), all on the
/// horizontal plane at <see cref="Height"/>. Obstacles and the edges of the walkable areas are kept
/// <see cref="AgentRadius"/> away from the centre of every agent, so a path that stays on walkable
/// cells keeps the whole body clear. The floor is cut into cells of <see cref="CellSize"/> when it
/// is first asked something (or by <see cref="Build"/>); a door that opens or closes afterwards
/// changes only its own cells and bumps <see cref="Version"/>, on which walking agents plan again.
/// </summary>
public sealed class NavFloor
{
    private readonly List<(Vector2 Min, Vector2 Max)> _areas = [];
    private readonly List<NavObstacle> _obstacles = [];
    private NavGrid? _grid;
    private NavPlanner? _planner;

    public NavFloor(float agentRadius, float cellSize = 0.1f, float height = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(agentRadius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);

        AgentRadius = agentRadius;
        CellSize = cellSize;
        Height = height;
    }

    /// <summary>How far the centre of an agent keeps from obstacles and from the edges of the walkable areas.</summary>
    public float AgentRadius { get; }

    public float CellSize { get; }

    /// <summary>The height of the floor plane; every path point lies on it.</summary>
    public float Height { get; }

    /// <summary>Changes whenever what is walkable changes; an agent's path of an older version is planned again.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>Adds a walkable rectangle centred on <paramref name="center"/>, <paramref name="size"/> long along x (X) and z (Y).</summary>
    public void AddWalkableArea(Vector3 center, Vector2 size)
    {
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
        var middle = new Vector2(center.X, center.Z);
        _areas.Add((middle - half, middle + half));
        Invalidate();
    }

    /// <summary>Adds an obstacle rectangle, turned by <paramref name="yawDegrees"/> about the vertical axis; it blocks until told otherwise.</summary>
    public NavObstacle AddObstacle(Vector3 center, Vector2 size, float yawDegrees = 0f)
    {
        var obstacle = new NavObstacle(this, center, size, yawDegrees);
        _obstacles.Add(obstacle);
        Invalidate();
        return obstacle;
    }

    /// <summary>Cuts the floor into cells now rather than at the first question.</summary>
    public void Build() => _ = Grid;

    /// <summary>Whether an agent's centre may stand at <paramref name="point"/> (its height aside).</summary>
    public bool IsWalkable(Vector3 point)
    {
        var grid = Grid;
        return grid.IsWalkable(grid.CellX(point.X), grid.CellZ(point.Z));
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> on the floor plane: the point itself
    /// when it is walkable, else the nearest point at the edge of the walkable floor. False when
    /// nothing is walkable.
    /// </summary>
    public bool TryGetNearestWalkablePoint(Vector3 point, out Vector3 nearest)
    {
        var found = Planner.TryNearest(Flat(point), out var flat, out _);
        nearest = new Vector3(flat.X, Height, flat.Y);
        return found;
    }

    /// <summary>Whether an agent can walk in a straight line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool IsClear(Vector3 from, Vector3 to) => Grid.IsClear(Flat(from), Flat(to));

    /// <summary>
    /// Plans a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>.
    /// Both ends are first moved to the nearest walkable point. Allocates nothing once the floor is
    /// built and the path has held a path as long before.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Planner.FindPath(Flat(from), Flat(to), path);
        return path.Status;
    }

    internal void OnBlockingChanged(NavObstacle obstacle)
    {
        if (_grid is null)
        {
            return;
        }

        _grid.AddBlocker(obstacle.CoveredCells, obstacle.Blocking ? 1 : -1);
        Version++;
    }

    private NavGrid Grid => _grid ?? BuildGrid();

    private NavPlanner Planner
    {
        get
        {
            _ = Grid;
            return _planner!;
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private void Invalidate()
    {
        _grid = null;
        _planner = null;
        Version++;
    }

    private NavGrid BuildGrid()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var (areaMin, areaMax) in _areas)
        {
            min = Vector2.Min(min, areaMin);
            max = Vector2.Max(max, areaMax);
        }

        if (_areas.Count == 0)
        {
            min = max = Vector2.Zero;
        }

        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        var grid = new NavGrid(min.X, min.Y, width, depth, CellSize);
        grid.MarkAreas(_areas, AgentRadius);
        foreach (var obstacle in _obstacles)
        {
            obstacle.CoveredCells = grid.CoveredBy(obstacle, AgentRadius);
            if (obstacle.Blocking)
            {
                grid.AddBlocker(obstacle.CoveredCells, 1);
            }
        }

        _grid = grid;
        _planner = new NavPlanner(grid, Height);
        return grid;
    }
}
