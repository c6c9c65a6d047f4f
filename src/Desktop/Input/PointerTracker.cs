using System.Numerics;
using HotelEngine.Input;

namespace HotelDesktop;

/// <summary>
/// Turns the mouse, sampled once a frame, into the engine's pointer events: down and up; a click
/// for a press released without dragging; begin-drag once the pointer has moved past
/// <see cref="DragThreshold"/> pixels while pressed, then drag for every movement, and end-drag on
/// release. Positions are in the engine's screen terms: from the bottom-left, y up.
/// </summary>
internal sealed class PointerTracker
{
    /// <summary>How far, in pixels, a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private bool _pressed;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>Reads one frame's sample: where the pointer is and whether its button is down.</summary>
    public void Update(PointerInput pointer, Vector2 position, bool down)
    {
        pointer.Position = position;
        pointer.IsPressed = down;

        if (!_pressed)
        {
            if (down)
            {
                _pressed = true;
                _dragging = false;
                _pressPosition = position;
                _lastPosition = position;
                Send(pointer, PointerEventKind.Down, position);
            }

            return;
        }

        if (!_dragging && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            _dragging = true;
            Send(pointer, PointerEventKind.BeginDrag, position);
            Send(pointer, PointerEventKind.Drag, position);
        }
        else if (_dragging && position != _lastPosition)
        {
            Send(pointer, PointerEventKind.Drag, position);
        }

        if (down)
        {
            return;
        }

        _pressed = false;
        Send(pointer, PointerEventKind.Up, position);
        Send(pointer, _dragging ? PointerEventKind.EndDrag : PointerEventKind.Click, position);
        _dragging = false;
    }

    private void Send(PointerInput pointer, PointerEventKind kind, Vector2 position)
    {
        pointer.Enqueue(new PointerEvent(kind, position, position - _lastPosition, _pressPosition));
        _lastPosition = position;
    }
}
