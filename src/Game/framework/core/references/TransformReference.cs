
/// <summary>A shared reference to a scene transform: the reception desk, the exit, the worker and the like.</summary>
public sealed class TransformReference : ScriptableReference<Transform>
{
}
