/*
 * Checks how a pointer release becomes taps on the scene: the interaction handler casts from the
 * camera, then announces and triggers each tappable component it meets, nearest object first. The
 * announcements and the interactions go into one shared journal, so a single list proves both
 * their order and what was left out. Later tests cover what must agree with a tap, namely the
 * hover highlight, the player's aim, the gate that narrows what may be reached, and the tool that
 * claims the pointer.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Worker;

public sealed class TapSelectionTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly HotelAssets _assets = new();
    private readonly TestPointer _pointer;
    private readonly List<string> _journal = [];
    private readonly RecordingInteractable _guest;
    private readonly RecordingInteractable _room;
    private readonly RecordingInteractable _roomCleaning;

    public TapSelectionTests()
    {
        HotelContent.Wire(_assets);
        foreach (var asset in _assets.All)
        {
            _test.World.Load(asset);
        }

        _test.World.MainCamera = Camera("Main Camera");
        WorkerWiring.AddInputArea(_test.World, _assets);
        // The announcement is written from the event and the action from Interact, so their order
        // in the journal is the order in which the handler did them.
        _assets.Worker.InteractionHandler.OnInteract += tapped => _journal.Add($"{((RecordingInteractable)tapped).Label} announced");

        // Seen from the camera at the origin looking along +z, the guest stands in front of the room.
        _room = Tappable("Room", new Vector3(0f, 0f, 10f), "room rent");
        // The room's object carries two tappable components. Both answer one tap, in the order
        // they were added, unless canInteract switches one off.
        _roomCleaning = _room.SceneObject.AddComponent(new RecordingInteractable { Journal = _journal, Label = "room cleaning", canInteract = true });
        _guest = Tappable("Guest", new Vector3(0f, 0f, 6f), "guest");
        _pointer = new TestPointer(_test.World);
        _test.Tick();
    }

    private Vector2 Centre => new(_test.World.Screen.Width / 2f, _test.World.Screen.Height / 2f);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_tap_through_a_guest_in_front_of_a_room_makes_both_interact_nearest_first_each_announced_before_it_acts()
    {
        // With the room rent off, one of the two components on the room is left, which shows that
        // the flag is judged per component and not per object.
        _room.canInteract = false;

        _pointer.Click(Centre);

        Assert.Equal(["guest announced", "guest interacts", "room cleaning announced", "room cleaning interacts"], _journal);
    }

    [Theory]
    [InlineData("empty space")]
    [InlineData("another layer")]
    [InlineData("not interactable")]
    [InlineData("disabled")]
    [InlineData("inactive")]
    public void A_tap_that_meets_nothing_tappable_does_nothing(string what)
    {
        var point = Centre;
        switch (what)
        {
            case "empty space":
                point = new Vector2(5f, 5f);
                break;
            case "another layer":
                // The mask now selects a different layer, so the cast passes over colliders that
                // are still there and still tappable.
                _assets.Worker.InteractionHandler._selectionLayer = 1 << 3;
                break;
            case "not interactable":
                _guest.canInteract = _room.canInteract = _roomCleaning.canInteract = false;
                break;
            case "disabled":
                _guest.Enabled = _room.Enabled = _roomCleaning.Enabled = false;
                break;
            case "inactive":
                // Two calls are enough here, because both room components sit on the same object.
                _guest.SceneObject.SetActive(false);
                _room.SceneObject.SetActive(false);
                break;
        }

        _pointer.Click(point);

        Assert.Empty(_journal);
    }

    [Fact]
    public void The_release_at_the_end_of_a_drag_selects_where_the_pointer_is_but_a_press_on_the_UI_selects_nothing()
    {
        _guest.canInteract = _room.canInteract = _roomCleaning.canInteract = false;
        var room = _roomCleaning;
        room.canInteract = true;

        // The drag begins away from the room and ends over it, so the selection must use the place
        // of the release and not that of the press.
        _pointer.Drag(new Vector2(40f, 40f), Centre, frames: 6);
        Assert.Equal(["room cleaning announced", "room cleaning interacts"], _journal);

        _journal.Clear();
        var hud = _test.World.CreateObject("HUD");
        hud.AddComponent(new Canvas());
        var panel = new SceneObject("Panel");
        // Anchors from zero to one with no size of its own stretch the panel over the whole
        // canvas, and as a raycast target it takes the press at the centre, where the room would
        // otherwise answer.
        panel.AddComponent(new RectTransform(), r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = Vector2.Zero;
            r.RaycastTarget = true;
        });
        panel.Transform.SetParent(hud.Transform);
        _pointer.Click(Centre);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Once_the_tap_camera_is_destroyed_the_next_tap_is_cast_from_the_current_main_camera()
    {
        _room.canInteract = _roomCleaning.canInteract = false;
        // This tap goes through the first camera, so a handler that holds on to a camera would
        // have it by now. After the destruction it must look up the current one.
        _pointer.Click(Centre);
        Assert.Equal(["guest announced", "guest interacts"], _journal);

        _test.World.Destroy(_test.World.MainCamera!.SceneObject);
        var side = Camera("Side Camera");
        // From x -10 the new camera looks along +x at the room. The guest, at z 6, is 4 units off
        // that line, so an answer from the room shows the cast really starts here; from the old
        // camera the guest would be hit as well.
        side.Transform.Position = new Vector3(-10f, 0f, 10f);
        side.Transform.LookAt(new Vector3(0f, 0f, 10f));
        _test.World.MainCamera = side;
        _room.canInteract = true;
        _journal.Clear();

        _pointer.Click(Centre);

        Assert.Equal(["room rent announced", "room rent interacts"], _journal);
    }

    [Fact]
    public void The_hover_glow_lies_under_the_nearest_thing_a_tap_would_reach_and_only_while_it_would()
    {
        var (highlight, glow) = Highlight();

        _pointer.MoveTo(Centre);
        Assert.Same(_guest.SceneObject, highlight.Hovered);
        Assert.True(glow.ActiveSelf);
        // Only x and z are compared, leaving the glow's height free.
        Assert.Equal(new Vector2(0f, 6f), new Vector2(glow.Transform.Position.X, glow.Transform.Position.Z));

        _guest.canInteract = false;
        // One frame is enough for the hover to move on, so a target that stops being tappable is
        // dropped without waiting for the next periodic look.
        _pointer.Hold(1);
        Assert.Same(_room.SceneObject, highlight.Hovered);

        _room.canInteract = _roomCleaning.canInteract = false;
        // Nothing in line can be tapped any more, so the glow must go out and not stay on the last
        // target.
        _pointer.Hold(1);
        Assert.Null(highlight.Hovered);
        Assert.False(glow.ActiveSelf);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_still_pointer_looks_again_only_now_and_then_and_still_sees_a_guest_walk_away()
    {
        var (highlight, _) = Highlight();
        _pointer.MoveTo(Centre);
        var looks = highlight.Looks;

        // Sixty frames with a still pointer give 9 to 11 looks, about one in six frames, which
        // keeps the cost of casting down.
        _pointer.Hold(60);
        Assert.InRange(highlight.Looks - looks, 9, 11);

        _guest.Transform.Position = new Vector3(20f, 0f, 6f);
        // Dividing the interval by the frame length and rounding up gives the frames needed for
        // one more periodic look. The guest is still tappable and has merely moved, so that look
        // is what notices it.
        _pointer.Hold((int)MathF.Ceiling(HoverHighlight.LookAgainAfter / TestWorld.Frame));
        Assert.Same(_room.SceneObject, highlight.Hovered);
    }

    [Fact]
    public void Where_the_scene_is_not_drawn_the_hover_look_does_nothing()
    {
        using var headless = new TestWorld();
        // Without a render stage the world draws nothing. The guest is placed in front of the
        // camera and is tappable, so a count of zero looks comes from the missing stage and not
        // from an empty view.
        headless.World.SetStage(FrameStage.Render, null);
        var selection = headless.World.Load(new InteractionHandler { name = "Selection", _selectionLayer = HotelLayers.SelectableMask });
        headless.World.MainCamera = headless.World.CreateObject("Camera").AddComponent(new Camera());
        var guest = headless.World.CreateObject("Guest");
        guest.Transform.Position = new Vector3(0f, 0f, 6f);
        guest.AddComponent(new BoxCollider(), c => c.Layer = HotelLayers.Selectable);
        guest.AddComponent(new RecordingInteractable { Journal = _journal, Label = "guest", canInteract = true });
        var highlight = headless.World.CreateObject("HoverHighlight").AddComponent(new HoverHighlight(), h => h._interactionHandler = selection);

        new TestPointer(headless.World).MoveTo(Centre);
        headless.Tick(10);

        Assert.Equal((0, null), (highlight.Looks, highlight.Hovered));
    }

    [Fact]
    public void A_narrowed_gate_refuses_taps_hover_and_aim_on_everything_else_and_widening_restores_them()
    {
        var (highlight, _) = Highlight();
        var sight = new PlayerSight(new HotelScene(_test.World, _assets));
        var random = new WorldRandom(3);
        var gate = _assets.Worker.InteractionHandler.Gate;
        var tutorial = new object();
        var session = new object();
        // A child of the room, used to show that allowing an object allows what hangs below it
        // too.
        var doorSign = _test.World.CreateObject("DoorSign", _room.Transform);
        Assert.True(sight.TryAim(_guest.SceneObject, random, out _));

        // Allowing just the room lets a tap pass the guest in front of it. The hover and the aim
        // must follow the same gate, or they would point at things a tap refuses.
        var roomOnly = gate.Narrow(tutorial, _room.SceneObject);
        _pointer.Click(Centre);
        Assert.Equal(["room rent announced", "room rent interacts", "room cleaning announced", "room cleaning interacts"], _journal);
        Assert.Same(_room.SceneObject, highlight.Hovered);
        Assert.False(sight.TryAim(_guest.SceneObject, random, out _));
        Assert.Equal((true, false), (gate.Allows(doorSign), gate.Allows(_guest.SceneObject)));

        // Narrowings nest: a thing must pass every one that stands.
        gate.Narrow(session, target => target == _guest.SceneObject);
        _journal.Clear();
        // The tutorial allows just the room and the session just the guest, so no object passes
        // both and the tap reaches nothing.
        _pointer.Click(Centre);
        Assert.Empty(_journal);
        Assert.Null(highlight.Hovered);

        roomOnly.Dispose();
        // A second disposal must have no effect. The session's narrowing still stands, so the
        // guest alone answers.
        roomOnly.Dispose();
        _pointer.Click(Centre);
        Assert.Equal(["guest announced", "guest interacts"], _journal);

        // A narrowing can be ended through the owner it was made for as well as through the
        // returned handle. With the last one gone, the full order of a tap is back, including both
        // components of the room.
        gate.Widen(session);
        _journal.Clear();
        _pointer.Click(Centre);
        Assert.False(gate.IsNarrowed);
        Assert.Equal(["guest announced", "guest interacts", "room rent announced", "room rent interacts", "room cleaning announced", "room cleaning interacts"], _journal);
        Assert.Same(_guest.SceneObject, highlight.Hovered);
        Assert.True(sight.TryAim(_guest.SceneObject, random, out _));
    }

    [Fact]
    public void The_release_that_ends_a_tool_drag_taps_nothing_behind_it_and_once_the_tool_is_gone_a_press_is_free_again()
    {
        var (highlight, _) = Highlight();
        _room.canInteract = _roomCleaning.canInteract = false;
        var tool = _test.World.CreateObject("Broom");
        // The tool stands far to the side, so it cannot block the cast to the guest; what holds
        // the taps back is its claim on the pointer.
        tool.Transform.Position = new Vector3(30f, 0f, 0f);
        tool.AddComponent(new BoxCollider());
        tool.AddComponent(new Rigidbody(), r => r.IsKinematic = true);
        var joystick = tool.AddComponent(new JoystickMovement(), j =>
        {
            j._customInput = _assets.Worker.CustomInput;
            j._moveSpeed = 1f;
            j._joystickDistance = 100f;
        });

        _pointer.Drag(new Vector2(40f, 40f), Centre, frames: 6);
        // A plain click is swallowed as well as the drag, since the joystick owns the pointer for
        // as long as the tool is there. The hover is blank for the same reason.
        _pointer.Click(Centre);
        Assert.Empty(_journal);
        Assert.Same(joystick, _assets.Worker.CustomInput.PointerOwner);
        Assert.Null(highlight.Hovered);

        _test.World.Destroy(tool);
        // The owner went with the tool, so this press reaches the guest again and no stale owner
        // is left behind.
        _pointer.Click(Centre);
        Assert.Equal(["guest announced", "guest interacts"], _journal);
        Assert.Null(_assets.Worker.CustomInput.PointerOwner);
        _pointer.Hold(1);
        Assert.Same(_guest.SceneObject, highlight.Hovered);
    }

    /// <summary>
    /// Builds a highlight with its glow switched off, so a glow found active later was switched on
    /// by the highlight. The glow gets the highlight as its parent, which brings it into the world.
    /// </summary>
    private (HoverHighlight Highlight, SceneObject Glow) Highlight()
    {
        var glow = new SceneObject("Glow");
        glow.SetActive(false);
        var highlight = _test.World.CreateObject("HoverHighlight").AddComponent(new HoverHighlight(), h =>
        {
            h._interactionHandler = _assets.Worker.InteractionHandler;
            h._marker = glow;
        });
        glow.Transform.SetParent(highlight.Transform);
        return (highlight, glow);
    }

    private Camera Camera(string name) => _test.World.CreateObject(name).AddComponent(new Camera());

    /// <summary>
    /// The collider on the selectable layer is what the cast hits, and the component returned is
    /// what then answers. Sharing the journal keeps the entries of different targets in one order.
    /// </summary>
    private RecordingInteractable Tappable(string name, Vector3 position, string label)
    {
        var target = _test.World.CreateObject(name);
        target.Transform.Position = position;
        target.AddComponent(new BoxCollider(), c => c.Layer = HotelLayers.Selectable);
        return target.AddComponent(new RecordingInteractable { Journal = _journal, Label = label, canInteract = true });
    }
}
