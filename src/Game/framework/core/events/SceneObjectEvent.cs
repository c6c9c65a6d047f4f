
namespace Kestrow.Systems.Core.Events;

/// <summary>A channel carrying a scene object.</summary>
public sealed class SceneObjectEvent : Event<SceneObject>
{
}
