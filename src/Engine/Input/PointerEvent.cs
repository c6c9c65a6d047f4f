using System.Numerics;

namespace HotelEngine.Input;

/// <summary>
/// One pointer event. Positions are in pixels from the bottom-left corner of the window, y up;
/// <see cref="Delta"/> is the movement since the previous event of the same press.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, Vector2 Delta, Vector2 PressPosition, int PointerId = 0);
