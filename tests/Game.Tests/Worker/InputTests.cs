/*
 * Checks the path from the pointer to a dragged tool: an input area turns pointer events into the
 * events and press count of CustomInput, and JoystickMovement listens to these to move and steer
 * its object. Some tests drive the whole path with a test pointer; others raise the CustomInput
 * events directly to reach exact positions or unpaired presses. The press count is shared state in
 * the asset, and it decides whether a joystick enabled late starts moving at once.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Worker;

public sealed class InputTests : IDisposable
{
    private const float Speed = 3f;

    private readonly TestWorld _test = new();
    private readonly HotelAssets _assets = new();
    private readonly TestPointer _pointer;

    public InputTests()
    {
        HotelContent.Wire(_assets);
        foreach (var asset in _assets.All)
        {
            _test.World.Load(asset);
        }

        // These three values differ from the -1, 60 and false expected later, so the test can tell
        // that the input area changed them.
        _test.World.Settings.MultiTouchEnabled = true;
        _test.World.Settings.SleepTimeout = 30;
        _test.World.Settings.TargetFrameRate = 30;
        WorkerWiring.AddInputArea(_test.World, _assets);
        _pointer = new TestPointer(_test.World);
    }

    private CustomInput Input => _assets.Worker.CustomInput;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_pointer_area_forwards_the_game_views_pointer_events_counts_presses_and_sets_the_application_up()
    {
        var heard = new List<string>();
        Input.onPointerDown += () => heard.Add("down");
        Input.onPointerUp += () => heard.Add("up");
        Input.onClick += () => heard.Add("click");
        Input.onBeginDrag += e => heard.Add($"begin drag at {e.Position}");
        Input.onDrag += e => heard.Add($"drag at {e.Position}");

        _pointer.MoveTo(new Vector2(100f, 100f));
        _pointer.Press();
        Assert.True(Input.IsPointerDown());
        _pointer.Release();
        // The 20 units are covered in two frames, at y 110 and then 120. The first step raises
        // both the begin and a drag at the same point, and the release after a drag gives an up
        // but no click.
        _pointer.Drag(new Vector2(100f, 100f), new Vector2(100f, 120f), frames: 2);

        Assert.Equal(["down", "up", "click", "down", "begin drag at <100, 110>", "drag at <100, 110>", "drag at <100, 120>", "up"], heard);
        Assert.Equal(0, Input.touchCount);
        Assert.Equal((-1, 60, false), (_test.World.Settings.SleepTimeout, _test.World.Settings.TargetFrameRate, _test.World.Settings.MultiTouchEnabled));
    }

    [Fact]
    public void A_release_without_its_press_counts_below_zero_until_the_application_starts_again()
    {
        // An up with no down takes the count from 0 to -1. That must not read as a held pointer,
        // and the application's start event brings the count back to 0.
        Input.onPointerUp!.Invoke();

        Assert.Equal(-1, Input.touchCount);
        Assert.False(Input.IsPointerDown());
        _assets.Core.OnStart.Invoke();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_held_pointer_moves_the_tool_straight_ahead_and_a_drag_steers_it_from_the_trailing_anchor()
    {
        var (tool, joystick) = Tool();
        var events = new List<string>();
        joystick.OnStartMove += () => events.Add("start");
        joystick.OnStopMove += () => events.Add("stop");

        _pointer.MoveTo(new Vector2(200f, 200f));
        _pointer.Press();
        // The press and 59 more frames are expected to cover what Speed gives in one second: 3
        // units along z, the way the tool faces when it is spawned.
        _pointer.Hold(59);
        Assert.Equal(Speed, tool.Transform.Position.Z, 1);
        _pointer.Release();

        // Screen right is yaw 90: the tool turns to world +x. The anchor trails the finger at half the joystick distance.
        _pointer.Drag(new Vector2(200f, 200f), new Vector2(400f, 200f), frames: 4);
        // Half of the joystick distance of 100 is 50, so with the finger at x 400 the anchor ends
        // at 350.
        Assert.Equal(new Vector2(350f, 200f), joystick.Anchor);
        Assert.Equal(90f, EulerAngles.FromQuaternion(tool.Transform.Rotation).Y, 1);
        Assert.Equal(["start", "stop", "start", "stop"], events);
        // The position is noted after the release, to show that the stop ends the movement itself
        // and not just the report.
        var stoppedAt = tool.Transform.Position;
        _pointer.Hold(30);
        Assert.Equal(stoppedAt, tool.Transform.Position);
    }

    [Fact]
    public void A_drag_on_the_anchor_faces_world_forward_and_limits_make_the_tool_slide_along_them()
    {
        var (tool, joystick) = Tool();
        joystick._useLimits = true;
        joystick._xLimits = new Vector2(-1f, 0.5f);
        joystick._zLimits = new Vector2(-1f, 1f);
        tool.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 45f, 0f));
        _test.Tick();

        // The events are raised directly so that the drag can lie exactly on the anchor. The
        // offset is then zero and gives no direction, and the tool, turned to 45 degrees before,
        // is expected at yaw 0.
        Input.onPointerDown!.Invoke();
        Input.onDrag!.Invoke(new PointerEvent(PointerEventKind.Drag, joystick.Anchor, Vector2.Zero, joystick.Anchor));
        _test.Tick(2);
        Assert.Equal(0f, EulerAngles.FromQuaternion(tool.Transform.Rotation).Y, 1);

        tool.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 45f, 0f));
        // At 45 degrees, 3 seconds at speed 3 would carry the tool 9 units, about 6.4 on each
        // axis, far past both limits. Each axis is held on its own: x stops at 0.5 while z goes on
        // to 1.
        _test.Run(3f);
        Assert.Equal(new Vector3(0.5f, 0f, 1f), tool.Transform.Position, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void A_finger_already_down_starts_the_move_at_once_and_a_release_with_no_move_still_reports_a_stop()
    {
        // The press comes before the tool exists, so the joystick misses the down event and has to
        // learn of the finger from the press count when it is enabled.
        _pointer.Press();
        var (tool, joystick) = Tool(enabled: false);
        var events = new List<string>();
        joystick.OnStartMove += () => events.Add("start");
        joystick.OnStopMove += () => events.Add("stop");

        joystick.Enabled = true;
        // Half a second at speed 3 is about 1.5 units, so passing 1 shows that the move began
        // without a new press.
        _test.Run(0.5f);
        Assert.True(tool.Transform.Position.Z > 1f);

        _pointer.Release();
        // A second up, called directly, has no move to end but is still reported, hence two stops
        // for one start.
        joystick.OnPointerUp();
        Assert.Equal(["start", "stop", "stop"], events);
    }

    [Fact]
    public void A_tool_made_inactive_and_active_again_within_one_frame_ends_its_move_while_a_disabled_joystick_keeps_moving()
    {
        var (tool, joystick) = Tool();
        _pointer.Press();
        _pointer.Hold(5);

        // The count starts again from 0 while the move runs, so enabling the joystick again starts no move of its own.
        _assets.Core.OnStart.Invoke();
        // Both switches happen with no frame between them, so the move has to be ended by the
        // deactivation itself and not by a later check.
        tool.SetActive(false);
        tool.SetActive(true);
        var toggledAt = tool.Transform.Position;
        _test.Tick(30);
        Assert.Equal(toggledAt, tool.Transform.Position);

        Input.onPointerDown!.Invoke();
        // Disabling just the component leaves its object active, and a running move goes on. Code
        // that wants the tool to stand still cannot rely on Enabled alone.
        joystick.Enabled = false;
        var disabledAt = tool.Transform.Position;
        _test.Tick(30);
        Assert.True(tool.Transform.Position.Z > disabledAt.Z + 1f);
    }

    [Fact]
    public void A_hidden_tool_ignores_the_pointer_and_shown_again_moves_and_reports_once_per_press()
    {
        var (tool, joystick) = Tool();
        var events = new List<string>();
        joystick.OnStartMove += () => events.Add("start");
        joystick.OnStopMove += () => events.Add("stop");

        tool.SetActive(false);
        _pointer.MoveTo(new Vector2(200f, 200f));
        _pointer.Press();
        _pointer.Hold(30);
        _pointer.Release();
        _pointer.Drag(new Vector2(200f, 200f), new Vector2(400f, 200f), frames: 4);
        Assert.Empty(events);
        // An untouched anchor shows that the presses and the drag did not reach the hidden
        // joystick at all, beyond raising no events.
        Assert.Equal((Vector2.Zero, Vector3.Zero), (joystick.Anchor, tool.Transform.Position));

        // One start and one stop after showing the tool again prove that the joystick listens
        // once; a doubled subscription would list each twice.
        tool.SetActive(true);
        _pointer.MoveTo(new Vector2(200f, 200f));
        _pointer.Press();
        _pointer.Hold(59);
        Assert.Equal(Speed, tool.Transform.Position.Z, 1);
        _pointer.Release();
        Assert.Equal(["start", "stop"], events);
    }

    /// <summary>
    /// Spawns a tool whose joystick is fully set up before it enters the world. Passing false for
    /// enabled lets a test subscribe to the events first and then switch the joystick on itself.
    /// </summary>
    private (SceneObject Tool, JoystickMovement Joystick) Tool(bool enabled = true)
    {
        var tool = new SceneObject("Broom");
        tool.AddComponent(new BoxCollider(), c => c.Size = new Vector3(0.2f, 0.2f, 1f));
        tool.AddComponent(new Rigidbody(), r => r.IsKinematic = true);
        var joystick = tool.AddComponent(new JoystickMovement(), j =>
        {
            j._customInput = Input;
            j._moveSpeed = Speed;
            j._joystickDistance = 100f;
            j.Enabled = enabled;
        });
        _test.World.Spawn(tool);
        return (tool, joystick);
    }
}
