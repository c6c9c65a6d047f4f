/// <summary>Turns its object every frame so that its forward points at the main camera, world up kept up.</summary>
public sealed class LookAtCamera : Component
{
    private Transform? _camera;

    protected override void OnCreated() => _camera = World.MainCamera?.Transform;

    protected override void OnUpdate()
    {
        if (_camera is not null && _camera.SceneObject.IsAlive)
        {
            Transform.LookAt(_camera.Position);
        }
    }
}
