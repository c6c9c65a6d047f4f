namespace HotelEngine.Animation;

/// <summary>
/// Advances a world's enabled animators once a frame (the world's animator stage), in the order
/// they were enabled; the world runs the components' after-animation callbacks after it. A pass allocates nothing.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _animators = [];

    public IReadOnlyList<Animator> Animators => _animators;

    /// <summary>Advances every enabled animator by <paramref name="deltaTime"/> seconds.</summary>
    public void Evaluate(float deltaTime)
    {
        foreach (var animator in _animators)
        {
            animator.Evaluate(deltaTime);
        }
    }

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Unregister(Animator animator) => _animators.Remove(animator);
}
