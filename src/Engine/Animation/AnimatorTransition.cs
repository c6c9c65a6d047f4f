namespace HotelEngine.Animation;

/// <summary>
/// An automatic move from one state to another: it starts as soon as every condition holds and,
/// when it has an <see cref="ExitTime"/>, the state has played that many cycles (1: once through).
/// The states then cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState destination, float duration, float? exitTime)
    {
        Destination = destination;
        Duration = MathF.Max(duration, 0f);
        ExitTime = exitTime;
    }

    public AnimatorState Destination { get; }

    /// <summary>The length of the cross-fade, in seconds.</summary>
    public float Duration { get; }

    /// <summary>The normalized time of the source state from which the transition may start; none: at any time.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition on the parameter named <paramref name="parameter"/>; returns this transition for chaining.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(Animator.StringToHash(parameter), mode, threshold));
        return this;
    }
}
