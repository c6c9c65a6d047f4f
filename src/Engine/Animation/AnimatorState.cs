namespace HotelEngine.Animation;

/// <summary>
/// A named pose or motion of a figure ("Idle", "Walk", "Wave"): how long one cycle lasts, whether it
/// loops, and the transitions that leave it. The host poses the figure from the state's name and time.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, int index, float length, bool loop)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Index = index;
        Length = length > 0f ? length : 1f;
        Loop = loop;
    }

    public string Name { get; }

    public int Hash { get; }

    /// <summary>The state's place in its controller, for tables kept per state.</summary>
    public int Index { get; }

    /// <summary>The length of one cycle, in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>
    /// Adds an automatic transition to <paramref name="destination"/>, cross-fading over
    /// <paramref name="duration"/> seconds, allowed from <paramref name="exitTime"/> cycles on (none:
    /// at any time); add its conditions with <see cref="AnimatorTransition.When"/>.
    /// </summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(destination, duration, exitTime);
        _transitions.Add(transition);
        return transition;
    }
}
