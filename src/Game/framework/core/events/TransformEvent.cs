
namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying a scene transform: the guest, room or machine concerned.</summary>
public sealed class TransformEvent : Event<Transform>
{
}
