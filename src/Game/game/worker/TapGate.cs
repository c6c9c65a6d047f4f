/// <summary>
/// The one place that decides what takes a tap. Tap selection, the hover look and the scripted
/// player all ask it, so they never disagree. A tappable component takes taps while it is alive,
/// active and enabled, its <c>canInteract</c> is true, and every standing narrowing allows its object.
/// <para>
/// A narrowing keeps taps to a few things for a while (a tutorial step to its target, the cleaning
/// session to its own objects): <c>using var narrowing = gate.Narrow(this, target);</c>. Narrowings
/// nest: while several stand, a thing must pass them all. Each ends on its own, by
/// <see cref="TapNarrowing.Dispose"/>, or with all of its owner's by <see cref="Widen"/>.
/// </para>
/// </summary>
public sealed class TapGate
{
    private readonly List<TapNarrowing> _narrowings = [];
    private readonly List<InteractableObject> _interactables = [];

    /// <summary>Changes whenever a narrowing begins or ends, so a cached answer knows to ask again.</summary>
    public int Version { get; private set; }

    public bool IsNarrowed => _narrowings.Count > 0;

    /// <summary>From now on, only objects <paramref name="allows"/> accepts take taps, until the narrowing ends.</summary>
    public TapNarrowing Narrow(object owner, Predicate<SceneObject> allows)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(allows);
        var narrowing = new TapNarrowing(this, owner, allows);
        _narrowings.Add(narrowing);
        Version++;
        return narrowing;
    }

    /// <summary>
    /// A narrowing that <paramref name="owner"/> keeps and begins with <see cref="TapNarrowing.Begin"/>
    /// whenever it is wanted, instead of making a new one each time; it is made ended.
    /// <paramref name="allows"/> is asked anew at every tap, so it may follow what the owner shows.
    /// </summary>
    public TapNarrowing Kept(object owner, Predicate<SceneObject> allows)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(allows);
        return new TapNarrowing(this, owner, allows);
    }

    /// <summary>From now on, only <paramref name="allowed"/> and the objects below them take taps, until the narrowing ends.</summary>
    public TapNarrowing Narrow(object owner, params SceneObject[] allowed)
    {
        var roots = allowed.ToArray();
        return Narrow(owner, target => IsUnderAny(target, roots));
    }

    /// <summary>Ends every narrowing <paramref name="owner"/> made; the others stay.</summary>
    public void Widen(object owner)
    {
        for (var i = _narrowings.Count - 1; i >= 0; i--)
        {
            if (_narrowings[i].Owner == owner)
            {
                End(_narrowings[i]);
            }
        }
    }

    /// <summary>Whether every standing narrowing lets <paramref name="target"/> take taps.</summary>
    public bool Allows(SceneObject target)
    {
        for (var i = 0; i < _narrowings.Count; i++)
        {
            if (!_narrowings[i].Allows(target))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a tap reaching <paramref name="interactable"/> makes it interact.</summary>
    public bool Takes(InteractableObject interactable) =>
        interactable.SceneObject.IsAlive && interactable is { IsActiveAndEnabled: true, canInteract: true } && Allows(interactable.SceneObject);

    /// <summary>Whether a tap on <paramref name="target"/> would make at least one of its tappable components interact.</summary>
    public bool TakesTaps(SceneObject target)
    {
        _interactables.Clear();
        target.GetComponents(_interactables);
        var takes = false;
        for (var i = 0; i < _interactables.Count && !takes; i++)
        {
            takes = Takes(_interactables[i]);
        }

        _interactables.Clear();
        return takes;
    }

    internal void Begin(TapNarrowing narrowing)
    {
        if (!_narrowings.Contains(narrowing))
        {
            _narrowings.Add(narrowing);
            Version++;
        }
    }

    internal void End(TapNarrowing narrowing)
    {
        if (_narrowings.Remove(narrowing))
        {
            Version++;
        }
    }

    private static bool IsUnderAny(SceneObject target, SceneObject[] roots)
    {
        for (var i = 0; i < roots.Length; i++)
        {
            if (target.Transform.IsChildOf(roots[i].Transform))
            {
                return true;
            }
        }

        return false;
    }
}
