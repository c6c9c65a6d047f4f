using System.Numerics;

namespace HotelGame.Tests.Worker;

/// <summary>Compares positions to within <paramref name="tolerance"/> on each axis.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
