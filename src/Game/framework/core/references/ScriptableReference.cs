using Kestrow.Systems.Utility;

/// <summary>
/// A shared reference to something in a scene, written by a setter on the scene object itself and
/// read by everyone else. It keeps the last value written, even after that object is gone.
/// </summary>
public class ScriptableReference<T> : Asset
    where T : class
{
    /// <summary>The current reference; none until a setter writes it.</summary>
    public T? thisReference;

    public Action? onValueChanged;

    public Action? onBeforeChange;

    /// <summary>Fires <see cref="onBeforeChange"/>, stores the value, fires <see cref="onValueChanged"/>; also when the value is the same.</summary>
    public void SetValue(T? value)
    {
        onBeforeChange.Fire();
        thisReference = value;
        onValueChanged.Fire();
    }
}
