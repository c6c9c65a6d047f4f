namespace Kestrow.Systems.UI;

/// <summary>
/// A part of a screen that is switched on and off by itself: every sub-behaviour registered for it
/// shows its content when the UI system changes to this sub-state and hides it on any other.
/// </summary>
public sealed class UISubState : Asset
{
    internal UISystem? _system;

    /// <summary>The registered sub-behaviours, each with its sibling index when it registered, in registration order.</summary>
    public readonly OrderedDictionary<UISubBehaviour, int> subBehaviours = [];

    public bool Active => subBehaviours.Count > 0;

    /// <summary>The smallest registered sibling index; <see cref="int.MaxValue"/> when none is registered.</summary>
    public int FirstActiveIndex => SmallestIndexSubBehaviour();

    /// <summary>Adds the sub-behaviour with its current sibling index; a second registration keeps the first index.</summary>
    public void Register(UISubBehaviour subBehaviour) =>
        subBehaviours.TryAdd(subBehaviour, subBehaviour.Transform.GetSiblingIndex());

    public void UnRegister(UISubBehaviour subBehaviour) => subBehaviours.Remove(subBehaviour);

    public void Reset() => subBehaviours.Clear();

    protected override void OnEnabled()
    {
        if (_system is not null)
        {
            _system.onSubStateChanged += OnSubStateChanged;
        }
    }

    protected override void OnDisabled()
    {
        if (_system is not null)
        {
            _system.onSubStateChanged -= OnSubStateChanged;
        }
    }

    private int SmallestIndexSubBehaviour()
    {
        var smallest = int.MaxValue;
        foreach (var index in subBehaviours.Values)
        {
            smallest = Math.Min(smallest, index);
        }

        return smallest;
    }

    /// <summary>
    /// Shows the content of every registered sub-behaviour when <paramref name="uiSubState"/> is this
    /// one, and hides it otherwise, unless the sub-behaviour is also shown in the new sub-state (whose
    /// own listener shows it). Walks a copy: showing or hiding content may register or unregister
    /// sub-behaviours inside it.
    /// </summary>
    private void OnSubStateChanged(UISubState uiSubState)
    {
        UISubBehaviour[] registered = [.. subBehaviours.Keys];
        foreach (var subBehaviour in registered)
        {
            if (uiSubState == this)
            {
                subBehaviour.ActivateContent();
            }
            else if (!subBehaviour.activeSubStates.Contains(uiSubState))
            {
                subBehaviour.DeactivateContent();
            }
        }
    }
}
