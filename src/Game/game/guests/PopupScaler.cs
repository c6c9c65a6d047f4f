using System.Numerics;

/// <summary>Scales a popup with its distance from the camera, so far popups stay readable.</summary>
public sealed class PopupScaler : Component
{
    /// <summary>The popup's uniform scale at <see cref="_minDistance"/> and at <see cref="_maxDistance"/>.</summary>
    internal float _minScale = 1f;

    internal float _maxScale = 1f;

    internal float _minDistance;

    internal float _maxDistance;

    private Transform? _camera;

    protected override void OnCreated() => _camera = World.MainCamera?.Transform;

    protected override void OnUpdate()
    {
        _camera ??= World.MainCamera?.Transform;
        if (_camera is null)
        {
            return;
        }

        var distance = Vector3.Distance(Transform.Position, _camera.Position);
        var range = _maxDistance - _minDistance;
        var t = range == 0f ? 0f : Math.Clamp((distance - _minDistance) / range, 0f, 1f);
        Transform.LocalScale = new Vector3(_minScale + ((_maxScale - _minScale) * t));
    }
}
