using System.Numerics;

namespace Kestrow.Systems.Utility;

public static class Vector2Extensions
{
    /// <summary>A texture coordinate measured from a corner, as a position measured from the centre.</summary>
    public static Vector2 TextureCoordToLocalPosition(this Vector2 coord, Vector2 size) => coord - (size / 2f);

    public static Vector2 LocalPositionToTextureCoord(this Vector2 position, Vector2 size) => position + (size / 2f);

    /// <summary>A float drawn uniformly from [x, y], both ends included.</summary>
    public static float Random(this Vector2 range) => range.Random(UtilityRandom.Source);

    /// <summary>A float drawn uniformly from [x, y], both ends included, from <paramref name="random"/>.</summary>
    public static float Random(this Vector2 range, WorldRandom random) => random.Range(range.X, range.Y);

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };
}
