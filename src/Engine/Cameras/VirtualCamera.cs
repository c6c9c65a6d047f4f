namespace HotelEngine.Cameras;

/// <summary>
/// A place the view can be seen from: its object's pose and a lens. While it is enabled and active,
/// the world's <see cref="CameraService"/> weighs it by <see cref="Priority"/> and moves the one main
/// camera to the highest; when it is disabled or destroyed the view goes back to the next one.
/// Raising the priority of a camera in a scene hands the view to it.
/// </summary>
public sealed class VirtualCamera : Component
{
    private int _priority;

    /// <summary>The highest priority among the live virtual cameras is shown; on a tie, the one enabled last.</summary>
    public int Priority
    {
        get => _priority;
        set
        {
            if (_priority != value)
            {
                _priority = value;
                SceneObject?.World?.Cameras.OnPriorityChanged(this);
            }
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    /// <summary>
    /// Seconds the view takes to glide to this camera when it takes over; 0 cuts at once. A camera
    /// in another area of the world wants a cut, one looking closer at the same area a short blend.
    /// </summary>
    public float BlendTime { get; set; }

    /// <summary>Half the view's height at a distance of 1 in front of the camera.</summary>
    public float TanHalfFieldOfView => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>When it was last enabled or raised, for ties between equal priorities.</summary>
    internal long Stamp { get; set; }

    protected internal override void OnEnabled() => World.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}
