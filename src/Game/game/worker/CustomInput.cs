using Kestrow.Systems.Core.Events;

/// <summary>
/// Every pointer event on the game view, as plain callbacks that the game's listeners share: tap
/// selection acts on every release, a dragged tool steers by the drags. The asset also counts the
/// pointers that are down, and knows which listener owns the pointer: a listener that claims the
/// press going on (a dragged tool) keeps the others from acting on it, so the release that ends a
/// drag does not also tap the scene behind the tool.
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

    /// <summary>The listener that claimed the current press, or none while the pointer is free to all.</summary>
    public object? PointerOwner { get; private set; }

    public bool IsPointerDown() => touchCount == 1;

    /// <summary>
    /// Takes the current press for <paramref name="owner"/>, to its release and the click or drag end
    /// after it; the claim ends when the next press begins (or the application starts again).
    /// </summary>
    public void ClaimPointer(object owner) => PointerOwner = owner;

    /// <summary>A new press starts free: the claim of the one before ends with it.</summary>
    internal void BeginPress() => PointerOwner = null;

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

    private void ResetTouchCount()
    {
        touchCount = 0;
        PointerOwner = null;
    }
}
