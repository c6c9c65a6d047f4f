using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>
/// Tweens of a transform, run by the world of the transform's object and linked to that object
/// (<see cref="TweenSettings.SetLink{T}"/> can tie them to another one instead). They read and
/// write the transform without a closure, so making one allocates only the tween. Asked of an object
/// outside any world, a helper logs the misuse (to the current world's log) and hands back a tween
/// that has already ended and never moves the object.
/// </summary>
public static class TransformTweens
{
    private static readonly Func<object, Vector3> s_readPosition = static owner => ((Transform)owner).LocalPosition;
    private static readonly Action<object, Vector3> s_writePosition = static (owner, value) => ((Transform)owner).LocalPosition = value;
    private static readonly Func<object, Quaternion> s_readRotation = static owner => ((Transform)owner).LocalRotation;
    private static readonly Action<object, Quaternion> s_writeRotation = static (owner, value) => ((Transform)owner).LocalRotation = value;
    private static readonly Func<object, Vector3> s_readScale = static owner => ((Transform)owner).LocalScale;
    private static readonly Action<object, Vector3> s_writeScale = static (owner, value) => ((Transform)owner).LocalScale = value;

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        TweensOf(transform).To(ValueAccess<Vector3>.Of(transform, s_readPosition, s_writePosition), end, duration, transform.SceneObject);

    /// <summary>A turn to <paramref name="end"/>, the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        TweensOf(transform).To(ValueAccess<Quaternion>.Of(transform, s_readRotation, s_writeRotation), end, duration, transform.SceneObject);

    /// <summary>
    /// Plays a kept turn made by <see cref="TweenLocalRotation(Transform, Quaternion, float)"/> again
    /// (<see cref="Tween.Restart()"/>), now toward <paramref name="end"/>, so one tween serves every turn
    /// of its object without a new one being made.
    /// </summary>
    public static Tween RestartLocalRotation(this Tween turn, Quaternion end)
    {
        if (turn is not RotationTween rotation)
        {
            throw new ArgumentException("Only a turn to a rotation can be aimed at another one.", nameof(turn));
        }

        rotation.Retarget(end);
        turn.Restart();
        return turn;
    }

    /// <summary>A turn to the Euler angles <paramref name="endDegrees"/>, the shortest way (350° to 10° passes through 0°).</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenLocalRotation(EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>A turn by <paramref name="degrees"/> about the object's own axes, the whole angle (a full 360° spin included).</summary>
    public static Tween TweenLocalRotateBy(this Transform transform, Vector3 degrees, float duration) =>
        TweensOf(transform).RotateBy(ValueAccess<Quaternion>.Of(transform, s_readRotation, s_writeRotation), degrees, duration, transform.SceneObject);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        TweensOf(transform).To(ValueAccess<Vector3>.Of(transform, s_readScale, s_writeScale), end, duration, transform.SceneObject);

    /// <summary>A tween of the local scale to (<paramref name="end"/>, <paramref name="end"/>, <paramref name="end"/>).</summary>
    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    internal static Tweens TweensOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.SceneObject.World is { } world)
        {
            return world.Tweens;
        }

        World.Current?.Log.Error($"A tween of '{transform.Name}' was asked for, but it is not in a world: the tween does nothing.");
        return Tweens.Detached;
    }
}
