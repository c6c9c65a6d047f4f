/// <summary>
/// One narrowing of the <see cref="TapGate"/>: while it stands, only what it allows takes taps.
/// Disposing it ends it; ending it again, or after its owner widened the gate, does nothing. One made
/// with <see cref="TapGate.Kept"/> stands only from <see cref="Begin"/> on, and can begin again after it ended.
/// </summary>
public sealed class TapNarrowing : IDisposable
{
    private readonly TapGate _gate;
    private readonly Predicate<SceneObject> _allows;

    internal TapNarrowing(TapGate gate, object owner, Predicate<SceneObject> allows)
    {
        _gate = gate;
        Owner = owner;
        _allows = allows;
    }

    /// <summary>Who made it; <see cref="TapGate.Widen"/> ends all of one owner's narrowings.</summary>
    public object Owner { get; }

    /// <summary>Makes it stand again, if it does not already.</summary>
    public void Begin() => _gate.Begin(this);

    public void Dispose() => _gate.End(this);

    internal bool Allows(SceneObject target) => _allows(target);
}
