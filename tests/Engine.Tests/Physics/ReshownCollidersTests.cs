using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

/// <summary>Objects hidden and shown again, as kept guests and cleaning rooms are, keep their bodies.</summary>
public sealed class ReshownCollidersTests
{
    private static readonly Ray DownAtOrigin = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    /// <summary>Where the crate is shown again: on the floor, sunk into it a little as resting crates are, turned and tilted.</summary>
    private static readonly Vector3 ShownAt = new(-4f, 0.24f, 1f);

    private static readonly Quaternion ShownTurned = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0.2f);

    /// <summary>How the crate was when it hid, and how many frames pass before it shows again.</summary>
    public enum Hidden
    {
        AsleepOnTheFloor,
        Falling,
        ResizedWhileHidden,
        AsleepAndShownInTheSameFrame,
    }

    [Fact]
    public void Hiding_and_showing_a_still_object_allocates_nothing_and_a_crate_shown_elsewhere_starts_still_there()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
        var crate = world.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 0.25f, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        var body = crate.AddComponent<Rigidbody>();
        var guest = world.CreateObject("guest");
        guest.Transform.Position = new Vector3(3, 0, 0);
        guest.AddComponent(new CapsuleCollider { Center = new Vector3(0, 1, 0) });
        void HideAndShow()
        {
            guest.SetActive(false);
            test.Tick();
            guest.SetActive(true);
            test.Tick();
        }

        HideAndShow();
        Assert.Equal(0, Allocations.OfSteadyPass(HideAndShow));

        // Thrown, hidden mid-flight and shown on the far side of the floor: it drops from rest there.
        body.Velocity = new Vector3(8, 0, 0);
        test.Run(0.2f);
        crate.SetActive(false);
        test.Tick();
        crate.Transform.Position = new Vector3(-5, 2, 0);
        crate.SetActive(true);
        test.Run(3f);

        Assert.InRange(crate.Transform.Position.X, -5.05f, -4.95f);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        var hits = new RaycastHit[4];
        Assert.Equal(2, world.Physics.Raycast(new Ray(new Vector3(3, 10, 0), -Vector3.UnitY), 20f, hits, ~0));
        Assert.Equal(guest.Transform, hits[0].Transform);
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void A_shape_resized_while_hidden_shows_at_its_new_size_and_a_destroyed_object_is_hit_no_more()
    {
        using var test = new TestWorld();
        var world = test.World;
        var box = world.CreateObject("box");
        var collider = box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var hits = new RaycastHit[2];
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(9.5f, hits[0].Distance, 3);

        box.SetActive(false);
        collider.Size = new Vector3(1, 4, 1);
        box.SetActive(true);
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(8f, hits[0].Distance, 3);

        box.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        box.SetActive(false);
        box.SetActive(true);
        world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0);
        Assert.Equal(9f, hits[0].Distance, 3);

        world.Destroy(box);
        test.Tick();
        Assert.Equal(0, world.Physics.Raycast(DownAtOrigin, 20f, hits, ~0));
        Assert.Empty(test.Log.Errors);
    }

    [Theory]
    [InlineData(Hidden.AsleepOnTheFloor)]
    [InlineData(Hidden.Falling)]
    [InlineData(Hidden.ResizedWhileHidden)]
    [InlineData(Hidden.AsleepAndShownInTheSameFrame)]
    public void A_crate_shown_again_settles_and_is_pushed_exactly_as_a_new_crate_put_there_is(Hidden hidden)
    {
        Assert.Equal(Play(hidden, showNew: true), Play(hidden, showNew: false));
    }

    [Fact]
    public void Hiding_and_showing_a_moving_crate_and_tool_allocates_nothing_once_each_has_shown_again()
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        var crate = Crate(world, "crate", new Vector3(0, 0.25f, 0)).SceneObject;
        var broom = Broom(world, new Vector3(-3, 0.25f, 4));
        broom.Velocity = new Vector3(0.5f, 0, 0);
        void HideRestingAndShow()
        {
            test.Run(1.5f);
            crate.SetActive(false);
            broom.SceneObject.SetActive(false);
            test.Tick();
            crate.Transform.Position = new Vector3(0, 1, 0);
            crate.SetActive(true);
            broom.SceneObject.SetActive(true);
            test.Tick();
        }

        HideRestingAndShow();
        var broomFrom = broom.Transform.Position.X;
        Assert.Equal(0, Allocations.OfSteadyPass(HideRestingAndShow));

        // Shown again, the crate still falls back onto the floor and the tool still moves on.
        test.Run(1.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(broom.Transform.Position.X > broomFrom + 0.5f, $"the tool went from x {broomFrom} to {broom.Transform.Position.X}");
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void A_room_built_hidden_with_its_bodies_made_ahead_shows_the_first_time_without_allocating_and_plays_as_one_without()
    {
        var without = PlayRoomShownFirstTime(bodiesMadeAhead: false);
        var ahead = PlayRoomShownFirstTime(bodiesMadeAhead: true);

        Assert.Equal(without.Poses, ahead.Poses);
        Assert.True(without.ShowBytes > 0, "showing the room made no bodies");
        Assert.Equal(0, ahead.ShowBytes);
    }

    /// <summary>
    /// A room with a crate and a kinematic broom in it, built hidden and its components made, maybe with
    /// its bodies made ahead, is shown; the broom then pushes the crate. Gives what showing it allocated
    /// and the poses, frame by frame from the show.
    /// </summary>
    private static (long ShowBytes, List<string> Poses) PlayRoomShownFirstTime(bool bodiesMadeAhead)
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        var room = world.CreateObject("room");
        room.SetActive(false);
        var broom = Broom(world, new Vector3(-6, 0.25f, 1), room.Transform);
        var crate = Crate(world, "crate", ShownAt, room.Transform);
        world.Preload(room);
        if (bodiesMadeAhead)
        {
            world.Physics.Prepare(room);
        }

        test.Run(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        room.SetActive(true);
        var showBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var poses = PushedPoses(test, crate.Transform, broom);
        Assert.Empty(test.Log.Errors);
        return (showBytes, poses);
    }

    /// <summary>
    /// A crate rests on the floor, hides as <paramref name="hidden"/> says and comes back at
    /// <see cref="ShownAt"/>: itself, or a new crate put there instead while it stays hidden. Then a
    /// kinematic broom pushes it. Gives the crate's and the broom's poses, frame by frame from the show.
    /// </summary>
    private static List<string> Play(Hidden hidden, bool showNew)
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        // The broom's shape is made before the crate's, so that it comes first in their contact
        // whichever crate is shown: the library orders a contact's two bodies by when their shapes were made.
        var broom = Broom(world, new Vector3(-6, 0.25f, 1));
        var size = new Vector3(0.5f, 0.5f, 0.5f);
        var crate = Crate(world, "crate", new Vector3(0, hidden == Hidden.Falling ? 2f : 0.25f, 0)).SceneObject;
        Crate(world, "neighbour", new Vector3(4, 0.25f, -3));

        test.Run(hidden == Hidden.Falling ? 0.3f : 3f);
        Assert.Equal(hidden == Hidden.Falling, world.Physics.IsSimulating);
        crate.SetActive(false);
        if (hidden != Hidden.AsleepAndShownInTheSameFrame)
        {
            test.Tick(3);
        }

        if (hidden == Hidden.ResizedWhileHidden)
        {
            size = new Vector3(0.5f, 0.5f, 0.8f);
            crate.GetComponent<BoxCollider>()!.Size = size;
        }

        if (showNew)
        {
            crate = world.CreateObject("new crate");
            crate.AddComponent(new BoxCollider { Size = size });
            crate.AddComponent<Rigidbody>();
        }

        crate.Transform.Position = ShownAt;
        crate.Transform.Rotation = ShownTurned;
        crate.SetActive(true);

        var poses = PushedPoses(test, crate.Transform, broom);
        Assert.False(world.Physics.IsSimulating);
        Assert.Empty(test.Log.Errors);
        return poses;
    }

    private static void Floor(World world) =>
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });

    /// <summary>A kinematic broom pushes a crate for a while; gives the crate's and the broom's poses, frame by frame.</summary>
    private static List<string> PushedPoses(TestWorld test, Transform crate, Rigidbody broom)
    {
        var poses = new List<string>();
        for (var frame = 0; frame < 300; frame++)
        {
            broom.Velocity = frame is > 60 and < 150 ? new Vector3(1.5f, 0, 0) : Vector3.Zero;
            test.Tick();
            poses.Add($"{frame}: {crate.Position} {crate.Rotation} broom {broom.Transform.Position} {test.World.Physics.IsSimulating}");
        }

        Assert.True(crate.Position.X > ShownAt.X + 0.5f, $"the broom never pushed the crate: {poses[^1]}");
        return poses;
    }

    private static Rigidbody Crate(World world, string name, Vector3 position, Transform? room = null)
    {
        var crate = world.CreateObject(name, room);
        crate.Transform.Position = position;
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        return crate.AddComponent<Rigidbody>();
    }

    private static Rigidbody Broom(World world, Vector3 position, Transform? room = null)
    {
        var broom = world.CreateObject("broom", room);
        broom.Transform.Position = position;
        broom.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.5f, 1.5f) });
        return broom.AddComponent(new Rigidbody { IsKinematic = true });
    }
}
