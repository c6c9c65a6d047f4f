/*
 * Feeds pointer samples into a world and checks the events that its PointerInput makes of them:
 * down, up, click and the drag events. A PointerRecorder listens on the game view layer and
 * collects what arrives. Feeding only queues a sample; the following Tick turns it into events,
 * which is why the Frame and Feed helpers do both. Other tests send a person's gestures through
 * TestPointer, or feed several samples before one Tick.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Input;

public sealed class PointerGestureTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly PointerRecorder _recorder = new();

    public PointerGestureTests() => _world.World.Pointer.AddListener(_recorder, PointerInput.GameViewLayer);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Press_and_release_in_place_is_down_up_and_click()
    {
        Frame(100, 200, down: true);
        // A held pointer that does not move sends nothing, so this frame adds no event to the
        // list.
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
        // The pointer is now 5 units from the press (4 across, 3 down), which still lies within
        // the click range.
        Frame(104, 203, down: false);

        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _recorder.Kinds);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_with_deltas_and_ends_without_a_click()
    {
        Frame(100, 200, down: true);
        // The 20 unit move passes the threshold and yields both BeginDrag and Drag. The next frame
        // repeats the position and yields nothing.
        Frame(100, 220, down: true);
        Frame(100, 220, down: true);
        Frame(130, 230, down: true);
        // Release and movement share this sample: the last 10 units go out as a Drag before Up and
        // EndDrag, and no Click follows a drag.
        Frame(140, 230, down: false);

        Assert.Equal(
            [
                PointerEventKind.Down, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Drag,
                PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.EndDrag,
            ],
            _recorder.Kinds);
        var events = _recorder.Events;
        Assert.Equal(new Vector2(0, 20), events[1].Delta);
        Assert.Equal(new Vector2(30, 10), events[3].Delta);
        Assert.Equal(new Vector2(140, 230), events[4].Position);
        Assert.Equal(new Vector2(10, 0), events[4].Delta);
        // The press position stays where the button went down, even for the events at the end of
        // the drag.
        Assert.All(events, e => Assert.Equal(new Vector2(100, 200), e.PressPosition));
    }

    [Fact]
    public void Pointer_state_follows_the_samples_between_events()
    {
        Frame(10, 20, down: false);
        Assert.Equal((new Vector2(10, 20), false), (_world.World.Pointer.Position, _world.World.Pointer.IsPressed));

        Frame(30, 40, down: true);
        Assert.Equal((new Vector2(30, 40), true), (_world.World.Pointer.Position, _world.World.Pointer.IsPressed));
        // The first sample moved the pointer unpressed, which changes its state but sends no
        // event.
        Assert.Equal([PointerEventKind.Down], _recorder.Kinds);
    }

    [Fact]
    public void A_tap_and_a_drag_from_a_person_reach_the_game_view_as_a_click_and_a_drag()
    {
        var pointer = new TestPointer(_world.World);

        pointer.Click(new Vector2(300, 200));
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _recorder.Kinds);

        // The click's events are removed so that the drag is compared from its own Down.
        _recorder.Events.Clear();
        pointer.Drag(new Vector2(300, 200), new Vector2(300, 260), frames: 3);
        Assert.Equal(
            [
                PointerEventKind.Down, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Drag,
                PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.EndDrag,
            ],
            _recorder.Kinds);
        Assert.Equal(new Vector2(300, 260), _recorder.Events[^1].Position);
    }

    [Theory]
    [InlineData(false, true, true, false, "Down Up Click")]
    [InlineData(false, true, true, true, "Down Up Click Down")]
    [InlineData(false, false, true, false, "")]
    [InlineData(false, false, true, true, "Down")]
    [InlineData(true, false, true, true, "Up Click Down")]
    [InlineData(true, false, false, false, "Up Click")]
    public void Edges_inside_one_sample_are_not_lost(bool heldBefore, bool pressed, bool released, bool down, string expected)
    {
        if (heldBefore)
        {
            // This press only sets up the held state; its Down is cleared so that the expected
            // text covers the second sample alone.
            Feed(new PointerSample(new Vector2(50, 50), IsDown: true, PressedThisFrame: true));
            _recorder.Events.Clear();
        }

        // The sample takes the final state first and then the two edges, unlike the theory's
        // columns. A press and release within one sample give "Down Up Click" although the final
        // state is up. A release with nothing held is dropped, and a held pointer whose state is
        // up is released even without an edge flag.
        Feed(new PointerSample(new Vector2(50, 50), down, pressed, released));

        Assert.Equal(expected, string.Join(' ', _recorder.Kinds));
        Assert.Equal(down, _world.World.Pointer.IsPressed);
    }

    [Fact]
    public void Several_samples_in_a_frame_are_read_in_order_and_their_wheel_adds_up()
    {
        var positions = new List<Vector2>();
        // The probe returns false, so the same events also reach the recorder on the game view
        // layer.
        _world.World.Pointer.AddListener(new PositionProbe(_world.World.Pointer, positions), PointerInput.UiLayer);
        _world.World.Pointer.Feed(new PointerSample(new Vector2(10, 10), IsDown: true, Wheel: 1f));
        _world.World.Pointer.Feed(new PointerSample(new Vector2(40, 10), IsDown: false, Wheel: 2f));
        _world.Tick();

        Assert.Equal(
            [PointerEventKind.Down, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.EndDrag],
            _recorder.Kinds);
        // Both samples are fed before the Tick, yet Down still sees the pointer at (10, 10): the
        // position advances sample by sample as the events go out.
        Assert.Equal([new Vector2(10, 10), new Vector2(40, 10), new Vector2(40, 10), new Vector2(40, 10), new Vector2(40, 10)], positions);
        Assert.Equal(3f, _world.World.Pointer.Wheel);

        // The wheel sum belongs to one frame, so a frame without samples brings it back to 0.
        _world.Tick();
        Assert.Equal(0f, _world.World.Pointer.Wheel);
    }

    private void Frame(float x, float y, bool down) => Feed(new PointerSample(new Vector2(x, y), down));

    private void Feed(PointerSample sample)
    {
        _world.World.Pointer.Feed(sample);
        _world.Tick();
    }

    /// <summary>Notes where the pointer is as each event is delivered, and leaves the event to others.</summary>
    private sealed class PositionProbe(PointerInput pointer, List<Vector2> positions) : IPointerListener
    {
        public bool HandlePointer(in PointerEvent pointerEvent)
        {
            positions.Add(pointer.Position);
            return false;
        }
    }
}
