using System.Numerics;

/// <summary>
/// Spins its object endlessly: each loop turns it by <see cref="_direction"/> full turns about its
/// own axes at <see cref="_speed"/> degrees per second, and the next loop goes on from there. The
/// spin ends with the object.
/// </summary>
public sealed class RotationAnimation : Component
{
    /// <summary>Degrees per second.</summary>
    internal float _speed;

    /// <summary>The turn of one loop, in full turns about x, y and z.</summary>
    internal Vector3 _direction;

    /// <summary>
    /// The whole angle is turned (a full turn is not the no-turn of the shortest way), on the world's
    /// scaled time, so the spin stops while the game is paused. Without a speed or a turn the object
    /// stands still: a loop of no length would turn it a whole loop every frame.
    /// </summary>
    protected override void OnStarted()
    {
        if (_speed <= 0f || _direction == Vector3.Zero)
        {
            return;
        }

        Transform.TweenLocalRotateBy(_direction * 360f, _speed)
            .SetSpeedBased()
            .SetLoops(-1, LoopType.Incremental)
            .SetLink(SceneObject);
    }
}
