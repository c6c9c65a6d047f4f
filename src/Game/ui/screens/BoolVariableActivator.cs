using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace Kestrow.Systems.Utility;

/// <summary>
/// Shows one set of objects while a boolean variable is true and another while it is false, from the
/// moment it is enabled and after every write of the variable; then re-activates the current state of
/// its screen, so that the screen shows the change.
/// </summary>
public sealed class BoolVariableActivator : Component
{
    /// <summary>The wait before the screen's state is re-activated, in seconds of unscaled time.</summary>
    public const float StateActivationDelay = 0.01f;

    internal BoolVariable? _variable;

    internal SceneObject[] _activeObjects = [];

    internal SceneObject[] _inactiveObjects = [];

    protected override void OnCreated() => this.SubscribeWhileEnabled(_variable, ToggleObjectActivation);

    protected override void OnEnabled() => ToggleObjectActivation();

    /// <summary>Objects listed in both arrays follow the second: inactive while the variable is true.</summary>
    private void ToggleObjectActivation()
    {
        var value = _variable?.Value ?? false;
        foreach (var target in _activeObjects)
        {
            target.SetActive(value);
        }

        foreach (var target in _inactiveObjects)
        {
            target.SetActive(!value);
        }

        EnsureStateActivation();
    }

    private void EnsureStateActivation() => DelayUnscaled(StateActivationDelay, ActivateScreenState);

    private void ActivateScreenState() => SceneObject.GetComponentInParent<UIBehaviour>()?.currentActiveState?.Activate();
}
