namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying an integer, such as an amount of score.</summary>
public sealed class IntEvent : Event<int>
{
}
