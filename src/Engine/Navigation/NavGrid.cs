using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// The floor cut into square cells. A cell is walkable when its centre lies at least the agent
/// radius inside the walkable areas and at least the agent radius away from every blocking
/// obstacle; each cell counts the blocking obstacles that cover it, so a door opens and closes
/// without rebuilding anything.
/// </summary>
internal sealed class NavGrid
{
    // Directions a circle of the agent radius is sampled in, to tell that it fits inside the areas.
    private static readonly Vector2[] s_rimDirections = BuildRimDirections(16);

    private readonly bool[] _insideAreas;
    private readonly ushort[] _blockers;

    public NavGrid(float originX, float originZ, int width, int depth, float cellSize)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _insideAreas = new bool[width * depth];
        _blockers = new ushort[width * depth];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public int CellCount => Width * Depth;

    public bool IsWalkable(int cell) => _insideAreas[cell] && _blockers[cell] == 0;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && IsWalkable(x + (z * Width));

    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);

    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public Vector2 CellCenter(int cell) => CellCenter(cell % Width, cell / Width);

    public Vector2 CellCenter(int x, int z) => new(OriginX + ((x + 0.5f) * CellSize), OriginZ + ((z + 0.5f) * CellSize));

    /// <summary>Marks the cells whose agent-sized circle fits inside the union of <paramref name="areas"/>.</summary>
    public void MarkAreas(List<(Vector2 Min, Vector2 Max)> areas, float radius)
    {
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var center = CellCenter(x, z);
                var fits = InsideAny(areas, center);
                for (var i = 0; fits && i < s_rimDirections.Length; i++)
                {
                    fits = InsideAny(areas, center + (s_rimDirections[i] * radius));
                }

                _insideAreas[x + (z * Width)] = fits;
            }
        }
    }

    /// <summary>The cells whose centre lies within <paramref name="radius"/> of <paramref name="obstacle"/> (or inside it).</summary>
    public int[] CoveredBy(NavObstacle obstacle, float radius)
    {
        var half = obstacle.BoundsHalfExtents() + new Vector2(radius, radius);
        var minX = Math.Max(CellX(obstacle.Center.X - half.X), 0);
        var maxX = Math.Min(CellX(obstacle.Center.X + half.X), Width - 1);
        var minZ = Math.Max(CellZ(obstacle.Center.Z - half.Y), 0);
        var maxZ = Math.Min(CellZ(obstacle.Center.Z + half.Y), Depth - 1);
        var covered = new List<int>();
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var center = CellCenter(x, z);
                if (obstacle.DistanceTo(center.X, center.Y) <= radius)
                {
                    covered.Add(x + (z * Width));
                }
            }
        }

        return [.. covered];
    }

    public void AddBlocker(int[] cells, int change)
    {
        foreach (var cell in cells)
        {
            _blockers[cell] = (ushort)(_blockers[cell] + change);
        }
    }

    /// <summary>
    /// Whether the straight segment from a to b (floor coordinates) crosses only walkable cells,
    /// walking every cell it touches.
    /// </summary>
    public bool IsClear(Vector2 a, Vector2 b)
    {
        var ux = (a.X - OriginX) / CellSize;
        var uz = (a.Y - OriginZ) / CellSize;
        var vx = (b.X - OriginX) / CellSize;
        var vz = (b.Y - OriginZ) / CellSize;
        var x = (int)MathF.Floor(ux);
        var z = (int)MathF.Floor(uz);
        var endX = (int)MathF.Floor(vx);
        var endZ = (int)MathF.Floor(vz);
        if (!IsWalkable(x, z))
        {
            return false;
        }

        var dx = vx - ux;
        var dz = vz - uz;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        var nextX = stepX > 0 ? (x + 1 - ux) * deltaX : stepX < 0 ? (ux - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - uz) * deltaZ : stepZ < 0 ? (uz - z) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        for (var i = 0; i < steps; i++)
        {
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else if (nextZ < nextX)
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            else
            {
                // Exactly through a corner: both neighbours must be free, or the segment squeezes between two blocked cells.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }

            if (!IsWalkable(x, z))
            {
                return false;
            }
        }

        return true;
    }

    private static bool InsideAny(List<(Vector2 Min, Vector2 Max)> areas, Vector2 point)
    {
        foreach (var (min, max) in areas)
        {
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2[] BuildRimDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / count);
            directions[i] = new Vector2(cos, sin);
        }

        return directions;
    }
}
