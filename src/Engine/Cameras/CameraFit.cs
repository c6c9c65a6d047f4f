using System.Numerics;

namespace HotelEngine.Cameras;

/// <summary>
/// Keeps a box of the world, the play area, in view whatever the shape of the window. The camera on
/// the same object keeps its direction and its field of view, and <see cref="Target"/> stays at the
/// centre of the screen; after every frame's late updates the camera moves along its forward, back
/// as far as the screen's aspect needs for every corner of the box to lie inside the screen with
/// <see cref="Margin"/> to spare, and never nearer than it was placed. A narrow or tall window
/// therefore moves the camera back; a wide one keeps the placed view.
/// </summary>
public sealed class CameraFit : Component
{
    private VirtualCamera? _camera;
    private float _placedDistance = -1f;

    /// <summary>The corner of the play area with the smallest coordinates, in the world.</summary>
    public Vector3 AreaMin { get; set; }

    /// <summary>The corner of the play area with the largest coordinates, in the world.</summary>
    public Vector3 AreaMax { get; set; }

    /// <summary>The point the camera looks at, kept at the centre of the screen.</summary>
    public Vector3 Target { get; set; }

    /// <summary>The share of the screen's half-width and half-height left free around the area.</summary>
    public float Margin { get; set; } = 0.04f;

    protected internal override void OnLateUpdate() => Fit(World.Screen);

    /// <summary>Places the camera for <paramref name="screen"/>; the first call takes the distance the camera was placed at as the nearest.</summary>
    public void Fit(Screen screen)
    {
        _camera ??= GetComponent<VirtualCamera>();
        if (_camera is null)
        {
            return;
        }

        if (_placedDistance < 0f)
        {
            _placedDistance = Vector3.Distance(Transform.Position, Target);
        }

        var toView = Quaternion.Inverse(Transform.Rotation);
        var tanY = _camera.TanHalfFieldOfView * (1f - Margin);
        var tanX = tanY * screen.Aspect;
        var distance = _placedDistance;
        var farthest = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            // The corner seen from the target along the camera's axes; from a camera at distance d
            // behind the target it lies at depth view.Z + d, and is on screen when |x| and |y| are
            // within that depth times the tangents.
            var view = Vector3.Transform(Corner(corner) - Target, toView);
            distance = MathF.Max(distance, (MathF.Abs(view.X) / tanX) - view.Z);
            distance = MathF.Max(distance, (MathF.Abs(view.Y) / tanY) - view.Z);
            distance = MathF.Max(distance, (_camera.NearClip * 2f) - view.Z);
            farthest = MathF.Max(farthest, view.Z);
        }

        Transform.Position = Target - (Transform.Forward * distance);
        if (distance + farthest >= _camera.FarClip)
        {
            _camera.FarClip = (distance + farthest) * 1.1f;
        }
    }

    private Vector3 Corner(int index) => new(
        (index & 1) == 0 ? AreaMin.X : AreaMax.X,
        (index & 2) == 0 ? AreaMin.Y : AreaMax.Y,
        (index & 4) == 0 ? AreaMin.Z : AreaMax.Z);
}
