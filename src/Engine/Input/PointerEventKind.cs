/*
 * Labels each step of a press for pointer listeners.
 */
namespace HotelEngine.Input;

public enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    /// <summary>
    /// The first from PointerGestures directly follows BeginDrag, with zero Delta.
    /// </summary>
    Drag,
    EndDrag,
}
