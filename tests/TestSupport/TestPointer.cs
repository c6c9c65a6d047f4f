using System.Numerics;

namespace HotelTestSupport;

/// <summary>
/// Drives a world's pointer as a person does: each step feeds the one raw sample a host would see
/// in a frame (where the pointer is, whether the button is down, the edges since the last frame)
/// and ticks that frame. Positions are screen pixels from the bottom-left.
/// </summary>
public sealed class TestPointer(World world, float frameTime = TestWorld.Frame)
{
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        Position = position;
        Frame();
    }

    public void Press()
    {
        IsDown = true;
        Frame(pressed: true);
    }

    public void Release()
    {
        IsDown = false;
        Frame(released: true);
    }

    /// <summary>Keeps the pointer where it is, button as it is, for <paramref name="frames"/> frames.</summary>
    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Moves to <paramref name="at"/>, presses, and releases a frame later.</summary>
    public void Click(Vector2 at)
    {
        MoveTo(at);
        Press();
        Release();
    }

    /// <summary>A press and release quicker than one frame: a single sample carries both edges.</summary>
    public void ClickWithinOneFrame(Vector2 at)
    {
        Position = at;
        IsDown = false;
        Frame(pressed: true, released: true);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= frames; i++)
        {
            Position = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }

        Release();
    }

    private void Frame(bool pressed = false, bool released = false)
    {
        world.Pointer.Feed(new PointerSample(Position, IsDown, pressed, released));
        world.Tick(frameTime);
    }
}
