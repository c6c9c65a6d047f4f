
/// <summary>Writes its scene object's transform into a <see cref="TransformReference"/> when enabled.</summary>
public sealed class TransformReferenceSetter : ReferenceSetter<Transform>
{
}
