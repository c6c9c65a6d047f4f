/*
 * Plays a mouse frame by frame into PointerTracker and checks the pointer events that reach a
 * listener in a test world. Frame hands the tracker a position and a button state, then ticks the
 * world, while the recorder keeps the events it is given. A test thus writes a gesture as a run of
 * frames and compares the recorded kinds, positions and deltas.
 */
using System.Numerics;
using HotelEngine.Input;
using HotelTestSupport;

namespace HotelDesktop.Tests;

public sealed class PointerTrackerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly PointerRecorder _recorder = new();
    private readonly PointerTracker _tracker = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so a gesture starts with a fresh tracker and an
    /// empty recorder.
    /// </summary>
    public PointerTrackerTests() => _world.World.Pointer.AddListener(_recorder, PointerInput.UiLayer);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Press_and_release_in_place_is_down_up_and_click()
    {
        Frame(100, 200, down: true);
        // Holding the button without moving must add no event.
        Frame(100, 200, down: true);
        Frame(100, 200, down: false);

        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _recorder.Kinds);
        Assert.All(_recorder.Events, e => Assert.Equal(new Vector2(100, 200), e.PressPosition));
    }

    [Fact]
    public void Small_wobble_while_pressed_is_still_a_click()
    {
        Frame(100, 200, down: true);
        Frame(103, 202, down: true);
        // The farthest point is 5 units from the press (4 across, 3 down), which must stay within
        // the drag threshold.
        Frame(104, 203, down: false);

        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _recorder.Kinds);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_with_deltas_and_ends_without_a_click()
    {
        Frame(100, 200, down: true);
        Frame(100, 220, down: true);
        Frame(100, 220, down: true);
        Frame(130, 230, down: true);
        Frame(140, 230, down: false);

        Assert.Equal(
            [
                PointerEventKind.Down, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Drag,
                PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.EndDrag,
            ],
            _recorder.Kinds);
        var events = _recorder.Events;
        Assert.Equal(new Vector2(0, 20), events[1].Delta);
        // Deltas count from the previous position, not from the press: (100, 220) to (130, 230) is
        // (30, 10), where the press would give (30, 30).
        Assert.Equal(new Vector2(30, 10), events[3].Delta);
        Assert.Equal(new Vector2(140, 230), events[4].Position);
        // The mouse also moved in the release frame, so those last 10 units must arrive as a Drag
        // before the Up.
        Assert.Equal(new Vector2(10, 0), events[4].Delta);
        Assert.All(events, e => Assert.Equal(new Vector2(100, 200), e.PressPosition));
    }

    [Fact]
    public void Pointer_state_follows_the_mouse_between_events()
    {
        Frame(10, 20, down: false);
        Assert.Equal((new Vector2(10, 20), false), (_world.World.Pointer.Position, _world.World.Pointer.IsPressed));

        Frame(30, 40, down: true);
        Assert.Equal((new Vector2(30, 40), true), (_world.World.Pointer.Position, _world.World.Pointer.IsPressed));
        // The first frame moved with the button up, which changes the state but raises no event.
        Assert.Equal([PointerEventKind.Down], _recorder.Kinds);
    }

    private void Frame(float x, float y, bool down)
    {
        _tracker.Update(_world.World.Pointer, new Vector2(x, y), down);
        _world.Tick();
    }

    private sealed class PointerRecorder : IPointerListener
    {
        public List<PointerEvent> Events { get; } = [];

        public PointerEventKind[] Kinds => [.. Events.Select(e => e.Kind)];

        public bool HandlePointer(in PointerEvent pointerEvent)
        {
            Events.Add(pointerEvent);
            return true;
        }
    }
}
