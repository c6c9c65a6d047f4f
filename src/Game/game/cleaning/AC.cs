using System.Numerics;
using Kestrow.Systems.Utility;

/// <summary>
/// The air conditioner of a cleaning scene. A tap opens it once: its own collider goes off so it
/// cannot be tapped again, its virtual camera takes the view (priority 20) until the scene is
/// put away, and the door turns to <see cref="_rotationAngle"/> at an even speed. The door's tween is
/// made with the room, stopped, and played at each opening.
/// </summary>
public sealed class AC : CleaningObject
{
    /// <summary>Above the cleaning scene's own camera, so the view moves to the air conditioner.</summary>
    public const int OpenCameraPriority = 20;

    /// <summary>The open door's local Euler angles, in degrees.</summary>
    internal Vector3 _rotationAngle;

    internal float _duration;

    internal Transform? _door;

    internal VirtualCamera? _camera;

    private Collider? _collider;
    private Action? _raiseComplete;
    private Tween? _tween;

    protected override void OnCreated()
    {
        _collider = GetComponent<Collider>();
        _raiseComplete = () => onComplete.Fire();
        _tween = _door?.TweenLocalRotation(_rotationAngle, _duration).SetEase(Ease.Linear).SetLink(SceneObject).OnComplete(_raiseComplete);
        _tween?.Kill();
    }

    /// <summary>A room put away mid-opening leaves the door as it is.</summary>
    protected override void OnDisabled() => _tween?.Kill();

    public override void Interact()
    {
        Lock();
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        if (_camera is not null)
        {
            _camera.Priority = OpenCameraPriority;
        }

        onStepComplete.Fire();
        if (_tween is null)
        {
            _raiseComplete!();
            return;
        }

        _tween.Restart();
    }
}
