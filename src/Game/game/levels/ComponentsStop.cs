
/// <summary>Stops every stoppable component of a guest's scene object, in component order, when the guest runs out of patience.</summary>
public sealed class ComponentsStop : Component
{
    /// <summary>Gathered once when created; components added later are not stopped.</summary>
    private IStopable[] _components = [];

    protected override void OnCreated() => _components = [.. SceneObject.GetComponents<IStopable>()];

    /// <summary>Components whose object has been destroyed meanwhile are skipped.</summary>
    public void StopComponents()
    {
        foreach (var component in _components)
        {
            if (component is Component { SceneObject.IsDestroyed: true })
            {
                continue;
            }

            component.Stop();
        }
    }
}
