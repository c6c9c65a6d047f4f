namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying a boolean; the application's pause state, for one.</summary>
public sealed class BoolEvent : Event<bool>
{
}
