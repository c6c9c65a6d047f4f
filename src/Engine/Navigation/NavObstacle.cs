using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// A rectangle on the floor that agents walk around: a wall, a desk, a piece of furniture or a door.
/// It is centred on <see cref="Center"/>, <see cref="Size"/> long along its own x and z axes, and
/// turned by <see cref="YawDegrees"/> (a positive yaw turns its z axis toward +x). Switching
/// <see cref="Blocking"/> off opens it (a door swung open); the floor's paths follow at once.
/// </summary>
public sealed class NavObstacle
{
    private bool _blocking = true;

    internal NavObstacle(NavFloor floor, Vector3 center, Vector2 size, float yawDegrees)
    {
        Floor = floor;
        Center = center;
        Size = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        YawDegrees = yawDegrees;
    }

    public Vector3 Center { get; }

    /// <summary>Length along the obstacle's own x axis (X) and z axis (Y), in metres.</summary>
    public Vector2 Size { get; }

    public float YawDegrees { get; }

    /// <summary>Whether agents must walk around it; false for an open door.</summary>
    public bool Blocking
    {
        get => _blocking;
        set
        {
            if (_blocking == value)
            {
                return;
            }

            _blocking = value;
            Floor.OnBlockingChanged(this);
        }
    }

    internal NavFloor Floor { get; }

    /// <summary>The grid cells this obstacle covers, grown by the agent radius; filled when the floor is built.</summary>
    internal int[] CoveredCells { get; set; } = [];

    /// <summary>The distance from the floor point (<paramref name="x"/>, <paramref name="z"/>) to the rectangle; 0 inside it.</summary>
    internal float DistanceTo(float x, float z)
    {
        var yaw = YawDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(yaw);
        var dx = x - Center.X;
        var dz = z - Center.Z;

        // The obstacle's right axis is (cos, -sin) and its forward axis (sin, cos) on the (x, z) plane.
        var alongRight = (dx * cos) - (dz * sin);
        var alongForward = (dx * sin) + (dz * cos);
        var outsideX = MathF.Max(MathF.Abs(alongRight) - (Size.X / 2f), 0f);
        var outsideZ = MathF.Max(MathF.Abs(alongForward) - (Size.Y / 2f), 0f);
        return MathF.Sqrt((outsideX * outsideX) + (outsideZ * outsideZ));
    }

    /// <summary>The half extents of the rectangle's axis-aligned bounds on the (x, z) plane.</summary>
    internal Vector2 BoundsHalfExtents()
    {
        var yaw = YawDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(yaw);
        var halfX = Size.X / 2f;
        var halfZ = Size.Y / 2f;
        return new Vector2(
            (MathF.Abs(cos) * halfX) + (MathF.Abs(sin) * halfZ),
            (MathF.Abs(sin) * halfX) + (MathF.Abs(cos) * halfZ));
    }
}
