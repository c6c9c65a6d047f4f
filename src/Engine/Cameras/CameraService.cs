using System.Numerics;

namespace HotelEngine.Cameras;

/// <summary>
/// Shows the live <see cref="VirtualCamera"/> of highest priority through the world's one
/// <see cref="World.MainCamera"/>: in every frame's camera stage, after the late updates, the main
/// camera takes that camera's pose and lens, so the drawing and tap selection, which both look
/// through the main camera, see what the player sees. When another camera takes over, the view
/// glides to it over the new camera's <see cref="VirtualCamera.BlendTime"/> (in unscaled time, so a
/// pause does not hold it halfway), or cuts when that is 0. Without a live virtual camera the main
/// camera stays wherever it is.
/// </summary>
public sealed class CameraService
{
    private readonly List<VirtualCamera> _cameras = [];
    private long _stamps;
    private VirtualCamera? _live;
    private float _blendLeft;
    private float _blendTime;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _fromFieldOfView;

    /// <summary>The virtual camera the view follows now, or null.</summary>
    public VirtualCamera? Live => _live;

    /// <summary>Whether the view is still gliding to <see cref="Live"/>.</summary>
    public bool IsBlending => _blendLeft > 0f;

    /// <summary>The live virtual camera of highest priority, the one enabled or raised last among equals.</summary>
    public VirtualCamera? Highest
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in _cameras)
            {
                if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.Stamp > best.Stamp))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>Moves <paramref name="main"/> to the highest virtual camera, blending by <paramref name="unscaledDeltaTime"/>.</summary>
    public void Place(Camera? main, float unscaledDeltaTime)
    {
        var target = Highest;
        if (main is null || !main.SceneObject.IsAlive || target is null)
        {
            _live = target;
            return;
        }

        var view = main.Transform;
        if (target != _live)
        {
            var first = _live is null;
            _live = target;
            _blendTime = first ? 0f : target.BlendTime;
            _blendLeft = _blendTime;
            _fromPosition = view.Position;
            _fromRotation = view.Rotation;
            _fromFieldOfView = main.FieldOfView;
        }
        else
        {
            _blendLeft = MathF.Max(0f, _blendLeft - unscaledDeltaTime);
        }

        var pose = target.Transform;
        main.NearClip = target.NearClip;
        main.FarClip = target.FarClip;
        if (_blendLeft <= 0f)
        {
            view.Position = pose.Position;
            view.Rotation = pose.Rotation;
            main.FieldOfView = target.FieldOfView;
            return;
        }

        var t = 1f - (_blendLeft / _blendTime);
        var eased = t * t * (3f - (2f * t));
        view.Position = Vector3.Lerp(_fromPosition, pose.Position, eased);
        view.Rotation = Quaternion.Slerp(_fromRotation, pose.Rotation, eased);
        main.FieldOfView = _fromFieldOfView + ((target.FieldOfView - _fromFieldOfView) * eased);
    }

    internal void Add(VirtualCamera camera)
    {
        camera.Stamp = ++_stamps;
        _cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    internal void OnPriorityChanged(VirtualCamera camera)
    {
        if (_cameras.Contains(camera))
        {
            camera.Stamp = ++_stamps;
        }
    }
}
