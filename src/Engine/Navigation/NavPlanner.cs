using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// Plans paths on a <see cref="NavGrid"/>: A* over the eight neighbours of each cell (never cutting
/// a blocked corner), then string pulling: from each corner, the next is the farthest point of the
/// cell walk that can be reached in a straight line over walkable cells. Every buffer is sized once for the grid and reused:
/// the scores and the closed set carry the number of the search that wrote them, so nothing is
/// cleared or allocated between searches.
/// </summary>
internal sealed class NavPlanner
{
    private const float Diagonal = 1.41421356f;

    // Leans ties toward the goal, so an open floor is crossed without fanning out.
    private const float HeuristicWeight = 1.001f;

    // The eight neighbours; a diagonal step also needs both cells beside it free, so no path cuts a blocked corner.
    private static readonly (int X, int Z)[] s_neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly NavGrid _grid;
    private readonly float _height;
    private readonly NavOpenSet _open;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _seenIn;
    private readonly int[] _closedIn;
    private readonly int[] _chain;
    private int _search;

    public NavPlanner(NavGrid grid, float height)
    {
        _grid = grid;
        _height = height;
        var cells = grid.CellCount;
        _open = new NavOpenSet(cells);
        _cost = new float[cells];
        _cameFrom = new int[cells];
        _seenIn = new int[cells];
        _closedIn = new int[cells];
        _chain = new int[cells];
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> and its cell: the point itself when it
    /// is walkable, else the closest point of the nearest walkable cell. False when no cell is walkable.
    /// </summary>
    public bool TryNearest(Vector2 point, out Vector2 nearest, out int nearestCell)
    {
        var cellX = _grid.CellX(point.X);
        var cellZ = _grid.CellZ(point.Y);
        if (_grid.IsWalkable(cellX, cellZ))
        {
            nearest = point;
            nearestCell = cellX + (cellZ * _grid.Width);
            return true;
        }

        cellX = Math.Clamp(cellX, 0, _grid.Width - 1);
        cellZ = Math.Clamp(cellZ, 0, _grid.Depth - 1);
        var bestDistance = float.PositiveInfinity;
        nearest = point;
        nearestCell = -1;
        var maxRing = Math.Max(_grid.Width, _grid.Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring and beyond is at least this far from the point.
            var closestPossible = (ring - 1) * _grid.CellSize;
            if (closestPossible > 0 && closestPossible * closestPossible >= bestDistance)
            {
                break;
            }

            for (var z = cellZ - ring; z <= cellZ + ring; z++)
            {
                var onEdge = z == cellZ - ring || z == cellZ + ring;
                var step = onEdge ? 1 : Math.Max(2 * ring, 1);
                for (var x = cellX - ring; x <= cellX + ring; x += step)
                {
                    if (!_grid.IsWalkable(x, z))
                    {
                        continue;
                    }

                    var candidate = ClosestPointOfCell(x, z, point);
                    var distance = Vector2.DistanceSquared(candidate, point);
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        nearest = candidate;
                        nearestCell = x + (z * _grid.Width);
                    }
                }
            }
        }

        return nearestCell >= 0;
    }

    /// <summary>Fills <paramref name="path"/> with a smoothed path from <paramref name="start"/> toward <paramref name="goal"/>.</summary>
    public void FindPath(Vector2 start, Vector2 goal, NavPath path)
    {
        path.Clear();
        if (!TryNearest(start, out var from, out var startCell) || !TryNearest(goal, out var to, out var goalCell))
        {
            return;
        }

        var endCell = Search(startCell, goalCell);
        var reached = endCell == goalCell;
        var end = reached ? to : _grid.CellCenter(endCell);
        Smooth(from, end, endCell, path);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Runs A* and returns the goal cell, or when it cannot be reached the reached cell nearest to it.</summary>
    private int Search(int startCell, int goalCell)
    {
        BeginSearch();
        var width = _grid.Width;
        var goalX = goalCell % width;
        var goalZ = goalCell / width;
        _open.Clear();
        _seenIn[startCell] = _search;
        _cost[startCell] = 0f;
        _cameFrom[startCell] = -1;
        _open.Push(startCell, Estimate(startCell, goalX, goalZ), queued: false);
        var closest = startCell;
        var closestEstimate = float.PositiveInfinity;
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            _closedIn[cell] = _search;
            if (cell == goalCell)
            {
                return cell;
            }

            var estimate = Estimate(cell, goalX, goalZ);
            if (estimate < closestEstimate)
            {
                closestEstimate = estimate;
                closest = cell;
            }

            var x = cell % width;
            var z = cell / width;
            foreach (var (dx, dz) in s_neighbours)
            {
                var diagonal = dx != 0 && dz != 0;
                if (!_grid.IsWalkable(x + dx, z + dz) || (diagonal && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))))
                {
                    continue;
                }

                Relax(cell, cell + dx + (dz * width), diagonal ? Diagonal : 1f, goalX, goalZ);
            }
        }

        return closest;
    }

    private void Relax(int from, int to, float stepCost, int goalX, int goalZ)
    {
        if (_closedIn[to] == _search)
        {
            return;
        }

        var cost = _cost[from] + stepCost;
        var queued = _seenIn[to] == _search;
        if (queued && cost >= _cost[to])
        {
            return;
        }

        _seenIn[to] = _search;
        _cost[to] = cost;
        _cameFrom[to] = from;
        _open.Push(to, cost + Estimate(to, goalX, goalZ), queued);
    }

    /// <summary>The octile distance in cells, the exact cost of an open floor with eight neighbours.</summary>
    private float Estimate(int cell, int goalX, int goalZ)
    {
        var dx = Math.Abs((cell % _grid.Width) - goalX);
        var dz = Math.Abs((cell / _grid.Width) - goalZ);
        var straight = Math.Abs(dx - dz);
        return (straight + (Diagonal * Math.Min(dx, dz))) * HeuristicWeight;
    }

    private void BeginSearch()
    {
        if (_search == int.MaxValue)
        {
            Array.Clear(_seenIn);
            Array.Clear(_closedIn);
            _search = 0;
        }

        _search++;
    }

    /// <summary>
    /// Walks the found cells back to the start, then pulls the path taut: from each corner the next
    /// is the farthest point of the walk in straight, clear sight of it.
    /// </summary>
    private void Smooth(Vector2 start, Vector2 end, int endCell, NavPath path)
    {
        var count = 0;
        for (var cell = endCell; cell >= 0; cell = _cameFrom[cell])
        {
            _chain[count++] = cell;
        }

        path.Add(OnFloor(start));
        var anchor = start;
        var anchorIndex = 0;
        while (anchorIndex < count - 1)
        {
            var next = anchorIndex + 1;
            for (var i = count - 1; i > anchorIndex + 1; i--)
            {
                if (_grid.IsClear(anchor, PointOfWalk(i, count, end)))
                {
                    next = i;
                    break;
                }
            }

            anchorIndex = next;
            anchor = PointOfWalk(next, count, end);
            path.Add(OnFloor(anchor));
        }

        if (count == 1 && end != start)
        {
            path.Add(OnFloor(end));
        }
    }

    /// <summary>Point <paramref name="index"/> of the walk of <paramref name="count"/> cells: cell centres, the exact end last.</summary>
    private Vector2 PointOfWalk(int index, int count, Vector2 end) =>
        index == count - 1 ? end : _grid.CellCenter(_chain[count - 1 - index]);

    private Vector2 ClosestPointOfCell(int x, int z, Vector2 point)
    {
        // Kept a hair inside the cell, so the point belongs to it and not to the blocked neighbour.
        var inset = _grid.CellSize * 0.001f;
        var min = new Vector2(_grid.OriginX + (x * _grid.CellSize) + inset, _grid.OriginZ + (z * _grid.CellSize) + inset);
        var max = min + new Vector2(_grid.CellSize - (2f * inset));
        return Vector2.Clamp(point, min, max);
    }

    private Vector3 OnFloor(Vector2 point) => new(point.X, _height, point.Y);
}
