using Kestrow.Systems.Core.Events;

/// <summary>A channel carrying the worker's hands, raised after every change of what they hold.</summary>
public sealed class WaiterInventoryEvent : Event<WaiterInventory>
{
}
