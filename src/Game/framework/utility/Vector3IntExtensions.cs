using System.Numerics;

namespace Kestrow.Systems.Utility;

public static class Vector3IntExtensions
{
    /// <summary>A grid cell as a position on a plane centred on the grid: (x − width / 2 + 0.5, height / 2 − y, 0).</summary>
    public static Vector3 GetWorldPos(this Vector3Int v, float width, float height) =>
        new(v.X - (width / 2f) + 0.5f, (height / 2f) - v.Y, 0f);

    /// <summary>Each component rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Vector3Int ToVector3Int(this Vector3 v) => new(v.X.ToInt(), v.Y.ToInt(), v.Z.ToInt());
}
