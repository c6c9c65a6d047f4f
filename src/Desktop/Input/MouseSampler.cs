using HotelEngine.Input;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The mouse as the engine's raw pointer sample: the position in the engine's screen terms (from
/// the bottom-left, y up), the left button with the edges raylib saw since the last frame, and the
/// wheel. What the samples mean (clicks, drags) is the engine's business.
/// </summary>
internal static class MouseSampler
{
    public static PointerSample Read(int screenHeight) => new(
        RaylibSpace.ToEngineScreen(Raylib.GetMousePosition(), screenHeight),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsMouseButtonPressed(MouseButton.Left),
        Raylib.IsMouseButtonReleased(MouseButton.Left),
        Raylib.GetMouseWheelMove());
}
