namespace HotelEngine.Rendering;

/// <summary>
/// Turns its object to face the main camera every frame, after everything else has moved: a popup
/// or a sign in the scene that is always read head on. Its forward is the camera's forward, so the
/// side toward the camera is its local −z.
/// </summary>
public sealed class Billboard : Component
{
    protected internal override void OnLateUpdate()
    {
        if (World.MainCamera is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
