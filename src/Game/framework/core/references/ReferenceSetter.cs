
/// <summary>Writes its own scene object's <typeparamref name="T"/> into a shared reference whenever it is enabled.</summary>
public class ReferenceSetter<T> : Component
    where T : class
{
    protected internal ScriptableReference<T>? _reference;

    public virtual ScriptableReference<T>? Reference
    {
        get => _reference;
        set => _reference = value;
    }

    /// <summary>Nothing happens when disabled: the shared reference keeps what was written.</summary>
    protected override void OnEnabled() => Reference?.SetValue(Transform as T ?? SceneObject.GetComponent<T>());
}
