using System.Runtime.CompilerServices;

namespace HotelEngine.Animation;

/// <summary>
/// Advances a world's enabled animators once a frame, in the order they were enabled; the world
/// runs the components' after-animation callbacks right after it. A pass allocates nothing.
/// </summary>
public sealed class AnimatorSystem
{
    private static readonly ConditionalWeakTable<World, AnimatorSystem> s_ofWorld = [];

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

    internal static AnimatorSystem Of(World world) => s_ofWorld.GetValue(world, _ => new AnimatorSystem());

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Unregister(Animator animator) => _animators.Remove(animator);
}
