namespace HotelTestSupport;

/// <summary>
/// Keeps every pointer event it hears. As a component it hears the events of its UI element; added
/// to <see cref="PointerInput"/> directly it stands for the game view.
/// </summary>
public sealed class PointerRecorder : Component, IPointerListener
{
    public List<PointerEvent> Events { get; } = [];

    public PointerEventKind[] Kinds => [.. Events.Select(e => e.Kind)];

    /// <summary>What <see cref="HandlePointer"/> answers: whether it uses the event.</summary>
    public bool Uses { get; set; } = true;

    public bool HandlePointer(in PointerEvent pointerEvent)
    {
        Events.Add(pointerEvent);
        return Uses;
    }
}
