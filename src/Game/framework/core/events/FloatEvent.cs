namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying a float.</summary>
public sealed class FloatEvent : Event<float>
{
}
