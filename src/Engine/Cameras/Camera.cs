using System.Numerics;

namespace HotelEngine.Cameras;

/// <summary>
/// A perspective camera looking along its object's forward. Projections use the same vertical field
/// of view, aspect and clipping planes as the host draws with, and screen points in pixels from the
/// bottom-left corner, y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    /// <summary>What the window shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.55f, 0.7f, 0.85f);

    /// <summary>Half the view's height at a distance of 1 in front of the camera: the tangent of half the field of view.</summary>
    public float TanHalfFieldOfView => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>
    /// Where a world point appears: x and y in pixels from the bottom-left, z its depth along the
    /// camera's forward (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, Screen screen)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tanHalf = TanHalfFieldOfView;
        var depth = view.Z;
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = view.X / (safeDepth * tanHalf * screen.Aspect);
        var ndcY = view.Y / (safeDepth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * screen.Width, (ndcY + 1f) * 0.5f * screen.Height, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Screen screen)
    {
        var tanHalf = TanHalfFieldOfView;
        var ndcX = ((screenPoint.X / screen.Width) * 2f) - 1f;
        var ndcY = ((screenPoint.Y / screen.Height) * 2f) - 1f;
        var local = new Vector3(ndcX * tanHalf * screen.Aspect, ndcY * tanHalf, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position, direction);
    }
}
