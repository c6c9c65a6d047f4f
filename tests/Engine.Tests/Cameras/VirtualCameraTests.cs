/*
 * Checks which virtual camera drives the main camera, and whether a change of camera is a cut or a
 * timed blend. xUnit builds the class anew for each test, so each gets its own world and main
 * camera. Tests add cameras through View, change their priority or enabled state and tick the
 * world, and only then does AssertShows compare the main camera with the expected one.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Cameras;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly Camera _main;

    public VirtualCameraTests()
    {
        _main = _test.World.CreateObject("Main Camera").AddComponent<Camera>();
        _test.World.MainCamera = _main;
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_main_camera_shows_the_highest_priority_and_goes_back_when_that_one_is_disabled_or_destroyed()
    {
        var hotel = View("Hotel", new Vector3(0f, 10f, 10f), priority: 10, fieldOfView: 42f);
        var room = View("Room", new Vector3(500f, 3f, 0f), priority: 15, fieldOfView: 60f);
        room.FarClip = 30f;
        var spare = View("Spare", new Vector3(-50f, 0f, 0f), priority: 0, fieldOfView: 30f);

        _test.Tick();
        AssertShows(room);
        Assert.Equal(30f, _main.FarClip);

        room.Enabled = false;
        _test.Tick();
        AssertShows(hotel);

        room.Enabled = true;
        _test.Tick();
        AssertShows(room);

        spare.Priority = 20;
        _test.Tick();
        AssertShows(spare);

        _test.World.Destroy(spare.SceneObject);
        _test.World.Destroy(room.SceneObject);
        _test.Tick(2);
        AssertShows(hotel);
    }

    [Fact]
    public void Equal_priorities_go_to_the_one_enabled_last_and_without_any_the_main_camera_stays_put()
    {
        // No virtual camera exists yet, so a tick must leave this hand-set position alone.
        _main.Transform.Position = new Vector3(1f, 2f, 3f);
        _test.Tick();
        Assert.Equal(new Vector3(1f, 2f, 3f), _main.Transform.Position);

        View("First", new Vector3(5f, 0f, 0f), priority: 10, fieldOfView: 40f);
        var second = View("Second", new Vector3(9f, 0f, 0f), priority: 10, fieldOfView: 50f);
        _test.Tick();
        AssertShows(second);
    }

    [Fact]
    public void A_camera_with_a_blend_time_is_glided_to_on_the_unscaled_clock_and_one_without_is_cut_to()
    {
        var hotel = View("Hotel", Vector3.Zero, priority: 10, fieldOfView: 40f);
        var closer = View("Closer", new Vector3(10f, 0f, 0f), priority: 0, fieldOfView: 60f);
        closer.BlendTime = 1f;
        _test.Tick();
        AssertShows(hotel);

        // With scaled time stopped, a blend that still advances can only be running on unscaled
        // time.
        _test.World.Clock.TimeScale = 0f;
        closer.Priority = 20;
        // Two ticks of 0.5 s must leave the one-second blend half done, with x at 5 between 0 and
        // 10 and field of view at 50 between 40 and 60, so the tick that starts the blend adds no
        // progress.
        _test.Tick(1, 0.5f);
        _test.Tick(1, 0.5f);
        Assert.True(_test.World.Cameras.IsBlending);
        Assert.Equal(5f, _main.Transform.Position.X, 3);
        Assert.Equal(50f, _main.FieldOfView, 3);

        _test.Tick(1, 0.5f);
        AssertShows(closer);
        Assert.False(_test.World.Cameras.IsBlending);

        // No blend time was set on hotel, so going back to it must finish within one tick.
        closer.Priority = 0;
        _test.Tick();
        AssertShows(hotel);
    }

    private VirtualCamera View(string name, Vector3 position, int priority, float fieldOfView)
    {
        var owner = _test.World.CreateObject(name);
        owner.Transform.Position = position;
        // Turning by X gives cameras at different X different rotations, which lets AssertShows
        // tell them apart by rotation too.
        owner.Transform.LocalEulerAngles = new Vector3(30f, position.X, 0f);
        return owner.AddComponent(new VirtualCamera(), c =>
        {
            c.Priority = priority;
            c.FieldOfView = fieldOfView;
        });
    }

    private void AssertShows(VirtualCamera camera)
    {
        Assert.Same(camera, _test.World.Cameras.Live);
        Assert.True(Vector3.Distance(camera.Transform.Position, _main.Transform.Position) < 1e-4f, $"{camera.Name} at {camera.Transform.Position}, main camera at {_main.Transform.Position}");
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Transform.Rotation, _main.Transform.Rotation)) > 0.99999f);
        Assert.Equal(camera.FieldOfView, _main.FieldOfView, 4);
    }
}
