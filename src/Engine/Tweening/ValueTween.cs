namespace HotelEngine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> read and written through its
/// <see cref="ValueAccess{T}"/>. Running it allocates nothing.
/// </summary>
internal abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly ValueAccess<T> _access;
    private T _target;
    private T _from;
    private T _to;
    private T _firstFrom;
    private T _firstTo;

    protected ValueTween(Tweens runner, ValueAccess<T> access, T target, float length)
        : base(runner, length)
    {
        _access = access;
        _target = target;
    }

    /// <summary>Aims the next start at <paramref name="target"/>; the run under way keeps its own end.</summary>
    internal void Retarget(T target) => _target = target;

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/> at eased progress <paramref name="t"/>.</summary>
    protected abstract T Interpolate(T from, T to, float t);

    /// <summary>The end of the next incremental loop: <paramref name="to"/> plus the change of this one.</summary>
    protected abstract T Accumulate(T from, T to);

    /// <summary>How far apart the two values are, in the units a speed is given in.</summary>
    protected abstract float Measure(T from, T to);

    /// <summary>The end of the first loop, given the start value.</summary>
    protected virtual T EndFor(T start, T target) => target;

    private protected override void OnStart()
    {
        _from = _access.Get();
        _to = EndFor(_from, _target);
        _firstFrom = _from;
        _firstTo = _to;
    }

    private protected override void Apply(float eased) => _access.Set(Interpolate(_from, _to, eased));

    private protected override void ApplyEnd() => _access.Set(_to);

    private protected override void NextLoop()
    {
        if (LoopType == LoopType.Incremental)
        {
            var next = Accumulate(_from, _to);
            _from = _to;
            _to = next;
        }
    }

    private protected override void RestoreStart()
    {
        _from = _firstFrom;
        _to = _firstTo;
    }

    private protected override float Distance() => Measure(_from, _to);
}
