using System.Numerics;

namespace Hotel.Autoplay;

/// <summary>
/// The hand on the mouse of a scripted player: it plays gestures as one raw pointer sample per frame,
/// as a host would see a person's mouse. A tap moves to the point, presses, holds and releases; a
/// drag presses, moves in steps and releases. Between gestures it rests where it is.
/// </summary>
internal sealed class PointerHand
{
    private const int Capacity = 256;

    private readonly PointerSample[] _samples = new PointerSample[Capacity];
    private int _next;
    private int _count;
    private Vector2 _position;
    private bool _isDown;

    /// <summary>Whether a gesture is still being played.</summary>
    public bool IsBusy => _next < _count;

    /// <summary>Where the pointer is after the samples sent so far.</summary>
    public Vector2 Position => _position;

    /// <summary>Whether the button is down after the samples sent so far.</summary>
    public bool IsDown => _isDown;

    /// <summary>Pointer events sent so far: presses, releases and moves.</summary>
    public long EventsSent { get; private set; }

    /// <summary>Moves to <paramref name="point"/>, presses, holds for <paramref name="holdFrames"/> frames and releases.</summary>
    public void Tap(Vector2 point, int holdFrames = 1)
    {
        Begin();
        Add(point, down: false);
        Add(point, down: true, pressed: true);
        for (var i = 1; i < holdFrames; i++)
        {
            Add(point, down: true);
        }

        Add(point, down: false, released: true);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Begin();
        steps = Math.Clamp(steps, 1, Capacity - 3);
        Add(from, down: false);
        Add(from, down: true, pressed: true);
        for (var i = 1; i <= steps; i++)
        {
            Add(Vector2.Lerp(from, to, i / (float)steps), down: true);
        }

        Add(to, down: false, released: true);
    }

    /// <summary>
    /// Steers a dragged tool: presses at <paramref name="from"/>, moves by <paramref name="drag"/> in a
    /// few frames, holds the finger there for <paramref name="holdFrames"/> frames and lifts it.
    /// </summary>
    public void Steer(Vector2 from, Vector2 drag, int holdFrames)
    {
        const int moveFrames = 4;
        Begin();
        holdFrames = Math.Clamp(holdFrames, 1, Capacity - moveFrames - 3);
        Add(from, down: false);
        Add(from, down: true, pressed: true);
        for (var i = 1; i <= moveFrames; i++)
        {
            Add(from + (drag * (i / (float)moveFrames)), down: true);
        }

        for (var i = 0; i < holdFrames; i++)
        {
            Add(from + drag, down: true);
        }

        Add(from + drag, down: false, released: true);
    }

    /// <summary>A single raw sample: a press, a release or a move, whatever the mouse does in one frame.</summary>
    public void Single(Vector2 point, bool down)
    {
        Begin();
        Add(point, down, pressed: down && !_isDown, released: !down && _isDown);
    }

    /// <summary>The sample of the coming frame: the gesture's next one, or the mouse at rest.</summary>
    public PointerSample NextSample()
    {
        if (_next >= _count)
        {
            return new PointerSample(_position, _isDown);
        }

        var sample = _samples[_next++];
        if (sample.PressedThisFrame || sample.ReleasedThisFrame || sample.Position != _position)
        {
            EventsSent++;
        }

        _position = sample.Position;
        _isDown = sample.IsDown;
        return sample;
    }

    private void Begin()
    {
        _next = 0;
        _count = 0;
    }

    private void Add(Vector2 point, bool down, bool pressed = false, bool released = false)
    {
        if (_count < Capacity)
        {
            _samples[_count++] = new PointerSample(point, down, pressed, released);
        }
    }
}
