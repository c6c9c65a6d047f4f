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

    protected override void OnCreated() => this.SubscribeWhileEnabled(_event, ChangeState);

    private void ChangeState()
    {
        _pending?.Stop();
        _pending = DelayUnscaled(_delay, Activate);
    }

    private void Activate() => _state?.Activate();
}
