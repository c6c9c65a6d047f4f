using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>
/// What a camera can see: the space between its near and far planes inside the four sides of the
/// screen. Tells of a unit mesh (any of <see cref="MeshKind"/>, all inside the cube from -0.5 to 0.5)
/// placed by a matrix whether any of it may be inside, by the sphere around it.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _position;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _sideX;
    private readonly float _sideY;

    public ViewVolume(CameraView camera, float aspect)
    {
        _position = camera.Position;
        _forward = camera.Forward;
        _right = Vector3.Transform(Vector3.UnitX, camera.Rotation);
        _up = camera.Up;
        _near = camera.NearClip;
        _far = camera.FarClip;
        _tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        // A side plane through the camera leans by its tangent: a point's distance from it is
        // (sideways - depth * tangent) over the length of its normal.
        _sideX = MathF.Sqrt(1f + (_tanX * _tanX));
        _sideY = MathF.Sqrt(1f + (_tanY * _tanY));
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - _position, _forward);

    /// <summary>False only when the mesh placed by <paramref name="localToWorld"/> lies wholly outside.</summary>
    public bool MayShow(in Matrix4x4 localToWorld)
    {
        // Every corner of the unit cube lies within half the sum of the placed axes' lengths.
        var radius = 0.5f * (Length(localToWorld.M11, localToWorld.M12, localToWorld.M13)
            + Length(localToWorld.M21, localToWorld.M22, localToWorld.M23)
            + Length(localToWorld.M31, localToWorld.M32, localToWorld.M33));
        var offset = localToWorld.Translation - _position;
        var depth = Vector3.Dot(offset, _forward);
        if (depth + radius < _near || depth - radius > _far)
        {
            return false;
        }

        var x = MathF.Abs(Vector3.Dot(offset, _right));
        var y = MathF.Abs(Vector3.Dot(offset, _up));
        return (x - (depth * _tanX)) / _sideX <= radius && (y - (depth * _tanY)) / _sideY <= radius;
    }

    private static float Length(float x, float y, float z) => MathF.Sqrt((x * x) + (y * y) + (z * z));
}
