using Kestrow.Systems.Core.Events;

/// <summary>Resets the resettable components of its scene object, in component order, on every level spawn.</summary>
public sealed class ComponentsReset : Component
{
    internal SimpleEvent? _onLevelSpawned;

    /// <summary>Gathered once when created; components added later are not reset.</summary>
    private IResetable[] _resetableComponents = [];

    protected override void OnCreated()
    {
        _resetableComponents = [.. SceneObject.GetComponents<IResetable>()];
        this.SubscribeWhileEnabled(_onLevelSpawned, ResetComponents);
    }

    public void ResetComponents()
    {
        foreach (var component in _resetableComponents)
        {
            component.ResetComponent();
        }
    }
}
