/*
 * Runs the base click handling first, then raises the assigned channel; with none assigned,
 * nothing is raised.
 */
using Kestrow.Systems.Core.Events;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>Raises its channel on every click.</summary>
public sealed class EventButton : ButtonElement
{
    internal SimpleEvent? _event;

    protected override void OnButtonClick()
    {
        base.OnButtonClick();
        _event?.Invoke();
    }
}
