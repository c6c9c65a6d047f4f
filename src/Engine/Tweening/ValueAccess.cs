namespace HotelEngine.Tweening;

/// <summary>
/// How a tween reads and writes its value: through a getter and a setter, or through two static
/// functions of an owner object (a transform, a rectangle), which need no closure per tween.
/// </summary>
internal readonly struct ValueAccess<T>
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly object? _owner;
    private readonly Func<object, T>? _read;
    private readonly Action<object, T>? _write;

    private ValueAccess(Func<T>? getter, Action<T>? setter, object? owner, Func<object, T>? read, Action<object, T>? write)
    {
        _getter = getter;
        _setter = setter;
        _owner = owner;
        _read = read;
        _write = write;
    }

    public static ValueAccess<T> Of(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new ValueAccess<T>(getter, setter, null, null, null);
    }

    /// <summary>Reads and writes a value of <paramref name="owner"/>; give static lambdas, so nothing is captured.</summary>
    public static ValueAccess<T> Of(object owner, Func<object, T> read, Action<object, T> write) => new(null, null, owner, read, write);

    public T Get() => _getter is { } getter ? getter() : _read!(_owner!);

    public void Set(T value)
    {
        if (_setter is { } setter)
        {
            setter(value);
        }
        else
        {
            _write!(_owner!, value);
        }
    }
}
