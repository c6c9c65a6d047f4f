using System.Numerics;

namespace HotelEngine.Input;

/// <summary>
/// Turns raw pointer samples into pointer events: down and up; a click for a press released
/// without dragging; begin-drag once the pointer has moved past <see cref="PointerInput.DragThreshold"/> pixels
/// while pressed, then drag for every movement, and end-drag after the up of a dragged press.
/// <para>
/// A sample is read against the press the gestures already know: movement first, then a release
/// (the released edge, or the button no longer down), then a new press (the pressed edge, or the
/// button down without one being known). So a press and release inside one sample is a click, and
/// a release and new press inside one sample ends one press and starts the next.
/// </para>
/// </summary>
internal sealed class PointerGestures
{
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>Whether a press is going on.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Appends the events of <paramref name="sample"/> to <paramref name="events"/>.</summary>
    public void Read(in PointerSample sample, List<PointerEvent> events)
    {
        var position = sample.Position;
        var pressKnown = IsPressed;
        if (IsPressed)
        {
            Move(position, events);
        }
        else if (sample.PressedThisFrame)
        {
            Press(position, events);
        }

        // A released edge only ends a press that was known before the sample or began in it.
        var released = (sample.ReleasedThisFrame && (pressKnown || sample.PressedThisFrame)) || !sample.IsDown;
        if (IsPressed && released)
        {
            Release(position, events);
        }

        if (!IsPressed && sample.IsDown)
        {
            Press(position, events);
        }
    }

    private void Press(Vector2 position, List<PointerEvent> events)
    {
        IsPressed = true;
        _dragging = false;
        _pressPosition = position;
        _lastPosition = position;
        Add(events, PointerEventKind.Down, position);
    }

    private void Move(Vector2 position, List<PointerEvent> events)
    {
        if (!_dragging && Vector2.Distance(position, _pressPosition) > PointerInput.DragThreshold)
        {
            _dragging = true;
            Add(events, PointerEventKind.BeginDrag, position);
            Add(events, PointerEventKind.Drag, position);
        }
        else if (_dragging && position != _lastPosition)
        {
            Add(events, PointerEventKind.Drag, position);
        }
    }

    private void Release(Vector2 position, List<PointerEvent> events)
    {
        IsPressed = false;
        Add(events, PointerEventKind.Up, position);
        Add(events, _dragging ? PointerEventKind.EndDrag : PointerEventKind.Click, position);
        _dragging = false;
    }

    private void Add(List<PointerEvent> events, PointerEventKind kind, Vector2 position)
    {
        events.Add(new PointerEvent(kind, position, position - _lastPosition, _pressPosition));
        _lastPosition = position;
    }
}
