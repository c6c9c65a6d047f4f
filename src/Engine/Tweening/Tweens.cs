using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>
/// The world's tweens: it makes them and advances the running ones once a frame, after the
/// routines. A tween whose getter or setter throws is logged as an error and ends alone (a sequence
/// ends with its failing part); a completion callback or sequence call that throws is logged and
/// the tween ends as it would have. Running tweens allocate nothing per frame.
/// <para>
/// A tween made with a <c>target</c> object animates a value of that object and is tied to it, as
/// the tweens of transforms and rectangles are to theirs: when the object is destroyed the tween is
/// killed, without completing, at the end of that frame.
/// </para>
/// </summary>
public sealed class Tweens
{
    private readonly Clock _clock;
    private readonly PlatformLog _log;
    private readonly List<RunningTween> _running = [];
    private readonly bool _isDetached;

    internal Tweens(Clock clock, PlatformLog log)
        : this(clock, log, isDetached: false)
    {
    }

    private Tweens(Clock clock, PlatformLog log, bool isDetached)
    {
        _clock = clock;
        _log = log;
        _isDetached = isDetached;
    }

    /// <summary>
    /// Makes the tweens asked of an object outside any world: each is ended before it starts, so it
    /// never touches its value, and can still be configured and chained like any other.
    /// </summary>
    internal static Tweens Detached { get; } = new(new Clock(), new PlatformLog(), isDetached: true);

    /// <summary>The ease of tweens made from now on until they set their own.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens run by the world itself (a sequence counts once, with its parts).</summary>
    public int Count => _running.Count;

    /// <summary>A tween of a float from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, SceneObject? target = null) =>
        Add(new FloatTween(this, ValueAccess<float>.Of(getter, setter), end, duration)).SetLink(target);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, SceneObject? target = null) =>
        Add(new Vector2Tween(this, ValueAccess<Vector2>.Of(getter, setter), end, duration)).SetLink(target);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, SceneObject? target = null) =>
        Add(new Vector3Tween(this, ValueAccess<Vector3>.Of(getter, setter), end, duration)).SetLink(target);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, SceneObject? target = null) =>
        Add(new ColorTween(this, ValueAccess<Color>.Of(getter, setter), end, duration)).SetLink(target);

    /// <summary>A rotation to <paramref name="end"/>, turning the shortest way; as a speed, degrees per second.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration, SceneObject? target = null) =>
        Add(new RotationTween(this, ValueAccess<Quaternion>.Of(getter, setter), end, duration)).SetLink(target);

    /// <summary>A turn by <paramref name="degrees"/> (Euler angles about the own axes, 360 or more allowed) from the current rotation.</summary>
    public Tween RotateBy(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 degrees, float duration, SceneObject? target = null) =>
        Add(new RotateByTween(this, ValueAccess<Quaternion>.Of(getter, setter), degrees, duration)).SetLink(target);

    /// <summary>A tween of a colour's alpha alone; red, green and blue are read back at every step and kept.</summary>
    public Tween ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration, SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, alpha => setter(getter().WithAlpha(alpha)), endAlpha, duration, target);
    }

    internal Tween To(ValueAccess<Vector2> access, Vector2 end, float duration, SceneObject target) =>
        Add(new Vector2Tween(this, access, end, duration)).SetLink(target);

    internal Tween To(ValueAccess<Vector3> access, Vector3 end, float duration, SceneObject target) =>
        Add(new Vector3Tween(this, access, end, duration)).SetLink(target);

    internal Tween To(ValueAccess<Quaternion> access, Quaternion end, float duration, SceneObject target) =>
        Add(new RotationTween(this, access, end, duration)).SetLink(target);

    internal Tween RotateBy(ValueAccess<Quaternion> access, Vector3 degrees, float duration, SceneObject target) =>
        Add(new RotateByTween(this, access, degrees, duration)).SetLink(target);

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and the like.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    internal void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            _log.Error($"A tween callback failed: {exception}");
        }
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var frame = _clock.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var (tween, run) = _running[i];
            if (run != tween.RunNumber || !tween.IsActive || tween.IsNested || tween.AddedFrame == frame)
            {
                continue;
            }

            try
            {
                tween.Advance(deltaTime, unscaledDeltaTime);
            }
            catch (Exception exception)
            {
                tween.Kill();
                _log.Error($"A tween failed: {exception}");
            }
        }

        RemoveDead();
    }

    /// <summary>
    /// Drops ended tweens, those handed to a sequence and the runs that were restarted, and ends those
    /// whose linked object is destroyed.
    /// </summary>
    internal void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var entry = _running[i];
            var tween = entry.Tween;
            if (entry.Run != tween.RunNumber)
            {
                continue;
            }

            if (tween.Link is { IsDestroyed: true })
            {
                tween.Kill();
            }

            if (tween.IsActive && !tween.IsNested)
            {
                _running[kept++] = entry;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Runs <paramref name="tween"/> from the next frame on, after those already running (an earlier run of it is dropped); the runner of objects outside any world ends it at once.</summary>
    internal void Track(Tween tween)
    {
        tween.RunNumber++;
        tween.AddedFrame = _clock.FrameCount;
        if (_isDetached)
        {
            tween.Kill();
            return;
        }

        _running.Add(new RunningTween(tween, tween.RunNumber));
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        Track(tween);
        return tween;
    }

    /// <summary>A tween the runner steps, with the run it was tracked for.</summary>
    private readonly record struct RunningTween(Tween Tween, int Run);
}
