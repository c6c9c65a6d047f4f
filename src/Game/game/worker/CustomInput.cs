using Kestrow.Systems.Core.Events;

/// <summary>
/// Every pointer event on the game view, as plain callbacks that the game's listeners share: tap
/// selection acts on every release, a dragged tool steers by the drags. The asset also counts the
/// pointers that are down.
/// </summary>
public sealed class CustomInput : Asset
{
    /// <summary>The channel raised when the application starts; it sets the count of pointers down back to 0.</summary>
    internal SimpleEvent? _onApplicationStart;

    public Action? onPointerUp;

    public Action? onPointerDown;

    public Action? onClick;

    public Action<PointerEvent>? onBeginDrag;

    public Action<PointerEvent>? onDrag;

    /// <summary>Pointers pressed minus pointers released since the last reset; not clamped.</summary>
    public int touchCount;

    public bool IsPointerDown() => touchCount == 1;

    protected override void OnEnabled()
    {
        onPointerDown += OnPointerDown;
        onPointerUp += OnPointerUp;
        _onApplicationStart?.Subscribe(ResetTouchCount);
    }

    protected override void OnDisabled()
    {
        onPointerDown -= OnPointerDown;
        onPointerUp -= OnPointerUp;
        _onApplicationStart?.Unsubscribe(ResetTouchCount);
    }

    private void OnPointerDown() => touchCount++;

    private void OnPointerUp() => touchCount--;

    private void ResetTouchCount() => touchCount = 0;
}
