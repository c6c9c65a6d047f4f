/*
 * Checks which element a pointer event goes to, and when it goes to the game view instead. Each
 * test builds on the same overlapping panel, button and popup, moves a simulated pointer, and
 * compares what the recorders on the elements and on the game view have collected. Hit testing is
 * asked directly in the first test; the others see it through the order and number of recorded
 * events. The last test also requires that a repeated stream of moves and drags allocates nothing.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.UI;

/// <summary>
/// A 1280x720 screen with a canvas at scale 1 holding, back to front: a panel over the left half,
/// a button inside it, and a popup overlapping the button's right half.
/// </summary>
public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// The panel covers x 0 to 640, the button x 100 to 300 and y 250 to 350, the popup x 250 to
    /// 550 and y 200 to 500. So x 150 misses the popup, x 280 lies in all three and x 1000 in none.
    /// </summary>
    private static readonly Vector2 s_onButtonOnly = new(150, 300);
    private static readonly Vector2 s_onButtonAndPopup = new(280, 300);
    private static readonly Vector2 s_onNothing = new(1000, 300);

    private readonly TestWorld _test = new();
    private readonly TestPointer _pointer;
    private readonly PointerRecorder _gameView = new();
    private readonly SceneObject _canvas;
    private readonly RectTransform _panel;
    private readonly RectTransform _button;
    private readonly RectTransform _popup;

    public EventSystemTests()
    {
        _test.World.Screen.Width = 1280;
        _test.World.Screen.Height = 720;
        // Recorder for whatever the UI does not take; an empty event list here is the proof that
        // an element took or swallowed the touch.
        _test.World.Pointer.AddListener(_gameView, PointerInput.GameViewLayer);
        _pointer = new TestPointer(_test.World);
        _canvas = _test.World.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
        // Creation order sets the depth: the button is in front of the panel as its child, and the
        // popup in front of both as the canvas's later child.
        _panel = Element("Panel", _canvas, new Rect(0, 0, 640, 720));
        _button = Element("Button", _panel.SceneObject, new Rect(100, 250, 200, 100));
        _popup = Element("Popup", _canvas, new Rect(250, 200, 300, 300));
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Hit_testing_finds_the_front_most_target_first_and_a_group_that_does_not_block_lets_touches_through()
    {
        var hits = new List<RectTransform>();
        _test.World.EventSystem.RaycastAll(s_onButtonAndPopup, hits);
        Assert.Equal([_popup, _button, _panel], hits);
        Assert.Same(_button, _test.World.EventSystem.FrontmostTarget(s_onButtonOnly));
        Assert.Null(_test.World.EventSystem.FrontmostTarget(s_onNothing));

        var group = _popup.SceneObject.AddComponent(new CanvasGroup(), g => g.BlocksRaycasts = false);
        // A child of the popup that is itself a raycast target: it must be let through as well,
        // which shows that the group's setting reaches its descendants.
        Element("PopupText", _popup.SceneObject, new Rect(250, 200, 300, 300));
        // The list is passed again without being cleared, so the exact comparison also requires
        // the call to replace the earlier hits.
        _test.World.EventSystem.RaycastAll(s_onButtonAndPopup, hits);
        Assert.Equal([_button, _panel], hits);

        // Switching the group off would make the popup block again, so its absence from the hits
        // now comes from being inactive. The button drops out through its own flag, which leaves
        // the panel.
        group.Enabled = false;
        _button.RaycastTarget = false;
        _popup.SceneObject.SetActive(false);
        _test.World.EventSystem.RaycastAll(s_onButtonAndPopup, hits);
        Assert.Equal([_panel], hits);
    }

    [Fact]
    public void A_tap_on_a_button_reaches_its_listener_and_not_the_game_view_even_within_one_frame()
    {
        var button = _button.SceneObject.AddComponent<PointerRecorder>();

        _pointer.Click(_button.ScreenCenter);
        // Press and release fall in the same frame here, and must still give the full down, up and
        // click, in that order.
        _pointer.ClickWithinOneFrame(_button.ScreenCenter);

        Assert.Equal(
            [PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click],
            button.Kinds);
        Assert.Empty(_gameView.Events);
    }

    [Fact]
    public void A_drag_stays_with_what_it_was_pressed_on_wherever_it_goes()
    {
        var button = _button.SceneObject.AddComponent<PointerRecorder>();

        _pointer.Drag(s_onButtonOnly, s_onNothing, frames: 4);
        // Four frames give four drag events between the begin and the end. No click follows, since
        // the release is far from the button.
        Assert.Equal(
            [
                PointerEventKind.Down, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Drag,
                PointerEventKind.Drag, PointerEventKind.Drag, PointerEventKind.Up, PointerEventKind.EndDrag,
            ],
            button.Kinds);
        Assert.Empty(_gameView.Events);

        button.Events.Clear();
        _pointer.Drag(s_onNothing, s_onButtonOnly, frames: 4);
        Assert.Empty(button.Events);
        // Down, begin drag, four drags, up and end drag make 8, although the pointer finishes over
        // the button.
        Assert.Equal(8, _gameView.Events.Count);
        Assert.Equal(PointerEventKind.EndDrag, _gameView.Events[^1].Kind);
    }

    [Fact]
    public void A_touch_no_element_takes_reaches_the_game_view()
    {
        // Both rectangles cover the clicked point (1000, 300), each failing for one reason: the
        // label is under the canvas but is no raycast target, the loose one is a target but has no
        // canvas above it.
        var label = Element("Label", _canvas, new Rect(900, 200, 200, 200));
        label.RaycastTarget = false;
        var outsideAnyCanvas = _test.World.CreateObject("Loose").AddComponent(new RectTransform(), r => Place(r, new Rect(900, 200, 200, 200)));
        outsideAnyCanvas.RaycastTarget = true;

        _pointer.Click(s_onNothing);

        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click], _gameView.Kinds);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_listener_and_a_non_interactable_group_swallows_them_unheard()
    {
        var panel = _panel.SceneObject.AddComponent<PointerRecorder>();
        // With Uses off the button's recorder hears an event without consuming it, so the event
        // goes on up to the panel.
        var button = _button.SceneObject.AddComponent(new PointerRecorder(), r => r.Uses = false);

        _pointer.Click(s_onButtonOnly);
        // Three events each: down, up and click.
        Assert.Equal(3, button.Events.Count);
        Assert.Equal(3, panel.Events.Count);

        panel.Events.Clear();
        button.Events.Clear();
        // The group sits on the panel but covers the button below it too. The empty game view
        // shows that the touch is swallowed, not passed on.
        _panel.SceneObject.AddComponent(new CanvasGroup(), g => g.Interactable = false);
        _pointer.Click(s_onButtonOnly);
        Assert.Empty(button.Events);
        Assert.Empty(panel.Events);
        Assert.Empty(_gameView.Events);
    }

    [Fact]
    public void A_click_counts_only_if_its_element_is_still_front_most_at_release()
    {
        var button = _button.SceneObject.AddComponent<PointerRecorder>();

        _pointer.MoveTo(s_onButtonOnly);
        _pointer.Press();
        // Added last, over the whole screen, so it is in front of the button by the time of the
        // release. The up still goes to the button that was pressed; only the click is lost.
        Element("Cover", _canvas, new Rect(0, 0, 1280, 720));
        _pointer.Release();

        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up], button.Kinds);
        Assert.Empty(_gameView.Events);
    }

    [Fact]
    public void A_steady_stream_of_pointer_moves_allocates_nothing()
    {
        var button = _button.SceneObject.AddComponent<PointerRecorder>();
        // Room for the 104 events of a stream, so that growth of the recorders' own lists is not
        // counted as an allocation.
        button.Events.Capacity = 1000;
        _gameView.Events.Capacity = 1000;

        // Once through the very same stream first: the lists reused afterwards take their size, and
        // whatever the process makes once on a path's first run is made before the count.
        Stream(frames: 100);
        button.Events.Clear();
        _gameView.Events.Clear();
        var allocated = Allocations.OfSteadyPass(() =>
        {
            // Cleared inside the measured pass, so the counts checked below describe a single
            // stream however often the pass is run.
            button.Events.Clear();
            _gameView.Events.Clear();
            Stream(frames: 100);
        });

        Assert.Equal(0, allocated);
        // Each press: down, begin drag, a drag per move, up, end drag.
        Assert.Equal(100 + 4, button.Events.Count);
        Assert.Equal(100 + 4, _gameView.Events.Count);
    }

    /// <summary>Hovers, then drags a press on the button and one on the game view, each for <paramref name="frames"/> moves.</summary>
    private void Stream(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Sweeps x from 100 to 1080 in steps of 20 and starts over after 50 moves, crossing
            // the button, the popup and empty screen.
            _pointer.MoveTo(new Vector2(100 + (i % 50 * 20), 300));
        }

        foreach (var start in (ReadOnlySpan<Vector2>)[s_onButtonOnly, s_onNothing])
        {
            _pointer.MoveTo(start);
            _pointer.Press();
            for (var i = 1; i <= frames; i++)
            {
                // Climbs 10 pixels a move from y 300, so the pointer soon passes the button's top
                // edge at 350 and the drags keep coming from outside it.
                _pointer.MoveTo(start + new Vector2(0, 10 * i));
            }

            _pointer.Release();
        }
    }

    /// <summary>
    /// The parent is given at creation, before Place runs, because Place reads the parent's
    /// rectangle.
    /// </summary>
    private RectTransform Element(string name, SceneObject parent, Rect onScreen) =>
        _test.World.CreateObject(name, parent.Transform).AddComponent(new RectTransform(), r =>
        {
            Place(r, onScreen);
            r.RaycastTarget = true;
        });

    /// <summary>Places a rectangle at <paramref name="onScreen"/>, its parent starting at the screen's origin.</summary>
    private static void Place(RectTransform rect, Rect onScreen)
    {
        // With anchors and pivot at zero the position counts from the parent's lower left corner,
        // so that corner is subtracted: a child wanted at (250, 200) inside the popup at (250,
        // 200) gets (0, 0). Without a parent rectangle the screen's origin is used. Canvas units
        // are taken as pixels, which holds at scale 1.
        var parentMin = rect.ParentRectTransform?.CanvasRect.Min ?? Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = onScreen.Min - parentMin;
        rect.SizeDelta = onScreen.Size;
    }
}
