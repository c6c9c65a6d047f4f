using System.Numerics;

namespace HotelEngine.Rendering;

/// <summary>The camera a frame is seen through, in the engine's world.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float NearClip,
    float FarClip,
    Color BackgroundColor)
{
    /// <summary>The view of <paramref name="camera"/> as it stands now.</summary>
    public static CameraView Of(Camera camera)
    {
        var transform = camera.Transform;
        return new CameraView(transform.Position, transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, camera.BackgroundColor);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>How far in front of the camera a world point is, along its forward.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
