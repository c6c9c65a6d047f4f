using System.Numerics;

namespace Kestrow.Systems.Utility;

public static class Vector3Extensions
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>Per component a float drawn uniformly between the two vectors' components, x first, then y, then z.</summary>
    public static Vector3 Random(this Vector3 vector1, Vector3 vector2)
    {
        var random = UtilityRandom.Source;
        var x = random.Range(vector1.X, vector2.X);
        var y = random.Range(vector1.Y, vector2.Y);
        var z = random.Range(vector1.Z, vector2.Z);
        return new Vector3(x, y, z);
    }
}
