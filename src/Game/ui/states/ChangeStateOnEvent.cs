using Kestrow.Systems.Core.Events;

namespace Kestrow.Systems.UI;

/// <summary>
/// Activates a UI state <see cref="_delay"/> seconds after its channel is raised; a raise within the
/// delay starts the wait again, so several raises lead to one activation. The wait runs on unscaled
/// time, so it ends while the game is paused too.
/// </summary>
public sealed class ChangeStateOnEvent : Component
{
    internal SimpleEvent? _event;

    internal UIState? _state;

    internal float _delay;

    private RoutineHandle? _pending;

    protected override void OnCreated()
    {
        this.SubscribeWhileEnabled(_event, ChangeState);
        _pending = World.Routines.DelayedCall(SceneObject, Activate, RoutineLoop.UnscaledFrame);
    }

    /// <summary>A second event before the delay is over starts the delay again.</summary>
    private void ChangeState() => _pending?.Restart(_delay);

    private void Activate() => _state?.Activate();
}
