namespace HotelEngine.Tweening;

/// <summary>
/// The fluent settings of a tween, to chain right after making it:
/// <c>world.Tweens.To(get, set, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f).OnComplete(done).SetLink(owner)</c>.
/// Each returns the tween it was given.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    /// <summary>Replaces the completion callback (null clears it). It fires once, when the tween ends by completing.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.ApplyOnComplete(action);
        return tween;
    }

    /// <summary>Ties the tween's life to <paramref name="owner"/>: it ends, without completing, once the object is destroyed or about to be.</summary>
    public static T SetLink<T>(this T tween, SceneObject? owner)
        where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    /// <summary>Reads the length given at creation as a speed (units, or degrees, per second); for value tweens, not sequences.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true)
        where T : Tween
    {
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    /// <summary>Runs on unscaled time, so it plays on while the clock's time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }
}
