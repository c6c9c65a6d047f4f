using HotelEngine.Input;
using Raylib_cs;

namespace HotelDesktop.Input;

/// <summary>
/// The mouse as the engine's raw pointer samples: the position in the engine's screen terms (from
/// the bottom-left, y up), the left button, and the wheel. With <see cref="MouseButtonEvents"/>
/// hooked, the button's edges come from its events, one edge a sample: a click quicker than a frame
/// becomes a press in one frame and its release in the next, as a person's slower click does.
/// Otherwise the button is polled from raylib. What the samples mean (clicks, drags) is the engine's business.
/// </summary>
internal sealed class MouseSampler
{
    private bool _down;

    public PointerSample Read(int screenHeight)
    {
        var position = RaylibSpace.ToEngineScreen(Raylib.GetMousePosition(), screenHeight);
        var wheel = Raylib.GetMouseWheelMove();
        if (!MouseButtonEvents.Hooked)
        {
            return new PointerSample(
                position,
                Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left),
                wheel);
        }

        // Repeated edges of one kind (a release after a lost focus) change nothing: skip to the next change.
        while (MouseButtonEvents.TryTake(out var pressed))
        {
            if (pressed != _down)
            {
                _down = pressed;
                return new PointerSample(position, pressed, pressed, !pressed, wheel);
            }
        }

        // All edges taken: the button is as raylib, which the same callbacks feed, last saw it.
        _down = Raylib.IsMouseButtonDown(MouseButton.Left);
        return new PointerSample(position, _down, Wheel: wheel);
    }
}
