namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying a string.</summary>
public sealed class StringEvent : Event<string>
{
}
