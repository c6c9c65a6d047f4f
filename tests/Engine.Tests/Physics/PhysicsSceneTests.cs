/*
 * Checks ray casts, collider tracking, rigid bodies and trigger events through a real world
 * instead of a mocked one. Each test creates and disposes its own TestWorld, places colliders, and
 * then either casts at once or ticks the world so that physics can move things. Ray casts write
 * into a buffer owned by the caller and return the number of hits, so the tests check both the
 * count and the slots. The Box helper makes the targets for the ray tests, and TriggerRecorder
 * notes what each side of a trigger is told.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

public sealed class PhysicsSceneTests
{
    private const int Selectable = 3;
    /// <summary>
    /// The ray cast takes a bit mask, not a layer number: layer 3 becomes 1 &lt;&lt; 3 = 8, which
    /// leaves out the box on layer 5.
    /// </summary>
    private const int SelectableMask = 1 << Selectable;

    [Fact]
    public void A_ray_hits_every_collider_of_its_layers_nearest_first_and_clears_stale_slots()
    {
        using var test = new TestWorld();
        var world = test.World;
        var far = Box(world, "far", new Vector3(0, 0, 10), Selectable);
        var near = Box(world, "near", new Vector3(0, 0, 4), Selectable);
        Box(world, "other layer", new Vector3(0, 0, 7), layer: 5);
        var hits = new RaycastHit[5];

        var count = world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), float.MaxValue, hits, SelectableMask);

        Assert.Equal(2, count);
        Assert.Same(near, hits[0].Collider);
        Assert.Same(far, hits[1].Collider);
        // Box sets no size and the collider is then 1 m wide, so the face of the box at z 4 is met
        // at 4 - 0.5 = 3.5. The normal points back against the ray.
        Assert.Equal(3.5f, hits[0].Distance, 3);
        Assert.Equal(new Vector3(0, 0, -1), hits[0].Normal);
        Assert.Null(hits[2].Transform);

        // The buffer still holds two hits from the first cast. A miss has to empty them, or a
        // caller that reads beyond the count would see old colliders.
        count = world.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), float.MaxValue, hits, SelectableMask);

        Assert.Equal(0, count);
        Assert.All(hits, hit => Assert.Null(hit.Collider));
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_and_a_short_ray_stops_at_its_length()
    {
        using var test = new TestWorld();
        var world = test.World;
        // Box i stands at z 20 - 2i, so the farthest is made first at z 20 and the nearest last at
        // z 8. Creation order is thus the reverse of the expected order, and a buffer filled in
        // that order would fail.
        var boxes = Enumerable.Range(0, 7).Select(i => Box(world, $"box {i}", new Vector3(0, 0, 20 - (2 * i)), Selectable)).ToArray();
        var hits = new RaycastHit[5];

        Assert.Equal(5, world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), float.MaxValue, hits, SelectableMask));
        Assert.Equal(boxes.Reverse().Take(5), hits.Select(hit => hit.Collider));

        // The near faces lie at 7.5, 9.5, 11.5 and onwards, so a ray of 10 m reaches two of them.
        Assert.Equal(2, world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10f, hits, SelectableMask));
    }

    [Fact]
    public void A_static_collider_follows_its_object_and_stops_being_hit_when_disabled()
    {
        using var test = new TestWorld();
        var world = test.World;
        var box = Box(world, "box", new Vector3(0, 0, 5), Selectable);
        var hits = new RaycastHit[5];
        var ray = new Ray(new Vector3(10, 0, 0), Vector3.UnitZ);
        Assert.Equal(0, world.Physics.Raycast(ray, float.MaxValue, hits, SelectableMask));

        // A moved collider is looked for after a tick has passed, while switching it off below
        // must count for the very next cast, with no tick between.
        box.Transform.Position = new Vector3(10, 0, 5);
        test.Tick();

        Assert.Equal(1, world.Physics.Raycast(ray, float.MaxValue, hits, SelectableMask));
        box.Enabled = false;
        Assert.Equal(0, world.Physics.Raycast(ray, float.MaxValue, hits, SelectableMask));
    }

    [Fact]
    public void A_ray_through_a_screen_point_of_the_camera_hits_what_is_drawn_there()
    {
        using var test = new TestWorld();
        var world = test.World;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        var box = Box(world, "box", new Vector3(0, 0, 8), Selectable);
        var screen = new Screen();
        var hits = new RaycastHit[5];
        // The camera stays at the origin, unturned, and the box stands 8 m along +z. The middle of
        // the screen therefore looks straight at the box, and the pixel near the corner looks past
        // it.
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var corner = new Vector2(1, 1);

        Assert.Equal(1, world.Physics.Raycast(camera, centre, screen, float.MaxValue, hits, SelectableMask));
        Assert.Same(box, hits[0].Collider);
        Assert.Equal(0, world.Physics.Raycast(camera, corner, screen, float.MaxValue, hits, SelectableMask));
    }

    [Fact]
    public void A_warm_ray_cast_allocates_nothing()
    {
        using var test = new TestWorld();
        var world = test.World;
        for (var i = 0; i < 10; i++)
        {
            Box(world, $"box {i}", new Vector3(0, 0, 3 + i), Selectable);
        }

        var hits = new RaycastHit[5];
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // One cast goes unmeasured so that one-time work is over. Ten boxes compete for five
        // slots, so dropping the surplus hits is part of what must not allocate.
        world.Physics.Raycast(ray, float.MaxValue, hits, SelectableMask);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            world.Physics.Raycast(ray, float.MaxValue, hits, SelectableMask);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_kinematic_body_reaches_its_move_target_in_one_step_and_pushes_a_dynamic_box()
    {
        using var test = new TestWorld();
        var world = test.World;
        var pusher = world.CreateObject("pusher");
        pusher.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var body = pusher.AddComponent(new Rigidbody { IsKinematic = true });
        body.MovePosition(new Vector3(0.1f, 0, 0));
        body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f));
        test.Tick();

        Assert.True(Vector3.Distance(new Vector3(0.1f, 0, 0), pusher.Transform.Position) < 1e-3f, $"{pusher.Transform.Position}");
        // A quaternion and its negative describe the same turn, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f), pusher.Transform.Rotation)) > 0.9999f);

        // The pusher is turned back so that its face meets the crate squarely, and gravity goes to
        // zero because there is no floor here to hold the crate up.
        pusher.Transform.Rotation = Quaternion.Identity;
        world.Physics.Gravity = Vector3.Zero;
        var crate = world.CreateObject("crate");
        crate.Transform.Position = new Vector3(1.2f, 0, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        crate.AddComponent<Rigidbody>();
        for (var frame = 0; frame < 60; frame++)
        {
            // Each target lies 2/60 m beyond the present place, 2 m in all over sixty frames. The
            // pusher's face starts at 0.1 + 0.5 = 0.6 and the crate's at 1.2 - 0.25 = 0.95, so
            // contact comes after about 0.35 m.
            body.MovePosition(pusher.Transform.Position + new Vector3(2f / 60f, 0, 0));
            test.Tick();
        }

        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.5f, $"crate {crate.Transform.Position}, pusher {pusher.Transform.Position}");
        Assert.True(crate.Transform.Position.X > 1.6f, $"{crate.Transform.Position}");
    }

    [Fact]
    public void A_dynamic_ball_falls_through_a_tagged_trigger_onto_the_floor_and_each_side_hears_the_enter_and_exit_once()
    {
        using var test = new TestWorld();
        var world = test.World;
        var floor = world.CreateObject("floor");
        // The centre offset of -0.5 puts the top of the 1 m thick floor at y 0, so the ball of
        // radius 0.25 comes to rest near y 0.25. On its way from y 4 it crosses the zone between y
        // 1.75 and 2.25.
        floor.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10), Center = new Vector3(0, -0.5f, 0) });
        var zone = world.CreateObject("zone");
        zone.Transform.Position = new Vector3(0, 2, 0);
        var trigger = zone.AddComponent(new BoxCollider { Size = new Vector3(2, 0.5f, 2), IsTrigger = true, Tag = "Walls" });
        var zoneListener = zone.AddComponent<TriggerRecorder>();
        var ball = world.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 4, 0);
        var ballCollider = ball.AddComponent(new SphereCollider { Radius = 0.25f });
        ball.AddComponent<Rigidbody>();
        var ballListener = ball.AddComponent<TriggerRecorder>();

        test.Run(3f);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(["enter ball", "exit ball"], zoneListener.Heard);
        Assert.Equal(["enter zone", "exit zone"], ballListener.Heard);
        Assert.Same(trigger, ballListener.Others[0]);
        Assert.True(ballListener.Others[0].CompareTag("Walls"));
        Assert.Same(ballCollider, zoneListener.Others[0]);
    }

    /// <summary>
    /// The position is set before the collider is added, since the ray tests cast without a tick
    /// and need the box in place from the start.
    /// </summary>
    private static BoxCollider Box(World world, string name, Vector3 position, int layer)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = position;
        return box.AddComponent(new BoxCollider { Layer = layer });
    }

    private sealed class TriggerRecorder : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Filled on enter alone, so the first entry is the collider whose arrival was reported.
        /// </summary>
        public List<Collider> Others { get; } = [];

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add($"enter {other.Name}");
            Others.Add(other);
        }

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");
    }
}
