using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HotelEngine.Physics;

/// <summary>
/// The physics library keeps, per thread, a workspace for resolving deep contacts, made at the first
/// one (some 36 KB). Made ahead on the thread that steps, it is not made in the middle of play, when
/// a tool first pushes into a piece of trash. It is made by resolving one deep overlap of two unit
/// cubes that are no shapes of the library's own, so no shape or body counts are touched.
/// </summary>
internal static class CollisionWorkspace
{
    [ThreadStatic]
    private static bool s_made;

    public static void MakeForThisThread()
    {
        if (s_made)
        {
            return;
        }

        s_made = true;
        var cube = new UnitCube();
        var offset = new JVector(0.1f, 0.05f, 0f);
        NarrowPhase.MprEpa(cube, cube, JQuaternion.Identity, offset, out _, out _, out _, out _);
    }

    private readonly struct UnitCube : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) =>
            result = new JVector(MathF.CopySign(0.5f, direction.X), MathF.CopySign(0.5f, direction.Y), MathF.CopySign(0.5f, direction.Z));

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
