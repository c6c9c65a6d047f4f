using System.Numerics;

namespace HotelEngine.Input;

/// <summary>
/// What the host saw of the pointer since the previous sample: where it is (pixels from the
/// bottom-left corner of the window, y up), whether the primary button or finger is down now, and
/// the edges it saw in between, so that a press and release quicker than one frame still counts as
/// a tap. <see cref="Wheel"/> is the wheel's movement since the previous sample (positive away from
/// the user).
/// </summary>
public readonly record struct PointerSample(
    Vector2 Position,
    bool IsDown,
    bool PressedThisFrame = false,
    bool ReleasedThisFrame = false,
    float Wheel = 0f);
