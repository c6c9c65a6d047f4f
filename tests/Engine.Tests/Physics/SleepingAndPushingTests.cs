/*
 * Steps small physics scenes and checks when the simulation runs, what a ray hits and which
 * trigger events arrive. A test builds its own TestWorld, fills it through the Floor, Crate and
 * Broom helpers, advances it with Tick or Run, then reads positions, IsSimulating or the log.
 * Crates are dynamic bodies; the broom is kinematic, driven by its velocity or move calls, and
 * shoves crates ahead of it. TriggerRecorder sits beside a collider and keeps the events as text
 * in order of arrival.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Physics;

/// <summary>Bodies at rest cost nothing, and what the cleaning tools need of the physics still works.</summary>
public sealed class SleepingAndPushingTests
{
    [Fact]
    public void Static_colliders_alone_never_run_the_simulation_yet_a_moved_one_is_hit_where_it_went()
    {
        using var test = new TestWorld();
        var world = test.World;
        var walker = world.CreateObject("walker");
        walker.AddComponent(new CapsuleCollider());
        world.CreateObject("desk").AddComponent(new BoxCollider { Center = new Vector3(3, 0, 0) });
        // Room for two hits, so a desk in the ray's path would show up as a count of 2.
        var hits = new RaycastHit[2];

        for (var frame = 0; frame < 30; frame++)
        {
            walker.Transform.Position = new Vector3(0, 0, frame * 0.1f);
            test.Tick();
            Assert.False(world.Physics.IsSimulating);
        }

        Assert.Equal(1, world.Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), 100f, hits, ~0));
        // Frame 29 leaves the walker at z = 2.9 with its near side at 2.4, and the ray starts at z
        // = -5, so the hit is 7.4 away. A collider left at its starting place would give 4.5.
        Assert.Equal(2.9f - 0.5f + 5f, hits[0].Distance, 2);
    }

    [Fact]
    public void A_resting_crate_falls_asleep_and_wakes_when_code_moves_it_or_a_kinematic_tool_pushes_it()
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        var crate = Crate(world, "crate", new Vector3(0, 0.25f, 0));
        var broom = Broom(world, new Vector3(-2, 0.25f, 0));

        test.Run(4f);
        Assert.False(world.Physics.IsSimulating);
        var resting = crate.Transform.Position;

        // The next tick must notice this write to the Transform, or the sleeping crate would hang
        // in the air.
        crate.Transform.Position = resting + new Vector3(0, 1, 0);
        test.Tick();
        Assert.True(world.Physics.IsSimulating);
        test.Run(4f);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.False(world.Physics.IsSimulating);

        // 1.5 units a second for 2 seconds takes the broom from x = -2 to x = 1, past the crate
        // near x = 0.
        broom.Velocity = new Vector3(1.5f, 0, 0);
        test.Run(2f);
        broom.Velocity = Vector3.Zero;
        test.Run(4f);

        // 0.4 is half the broom's thickness plus half the crate's width, 0.15 + 0.25: the distance
        // at which they touch without overlapping.
        Assert.True(crate.Transform.Position.X > broom.Transform.Position.X + 0.4f, $"crate {crate.Transform.Position}, broom {broom.Transform.Position}");
        Assert.InRange(broom.Transform.Position.X, 0.9f, 1.1f);
        Assert.False(world.Physics.IsSimulating);
    }

    [Fact]
    public void The_same_pushes_give_the_same_positions_in_two_worlds()
    {
        Assert.Equal(Sweep(), Sweep());
    }

    [Fact]
    public void A_crate_pushed_into_a_wall_trigger_is_reported_once_while_it_rests_there_and_its_exit_is_heard()
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        var wall = world.CreateObject("wall");
        wall.Transform.Position = new Vector3(2, 0.5f, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 4), IsTrigger = true, Tag = "Walls" });
        var wallHeard = wall.AddComponent<TriggerRecorder>();
        var crate = Crate(world, "crate", new Vector3(0, 0.25f, 0));
        var crateHeard = crate.SceneObject.AddComponent<TriggerRecorder>();
        var broom = Broom(world, new Vector3(-1, 0.25f, 0));

        // The broom stops near x = 0.8, its front at 0.95, so a crate touching it ends at 1.45.
        // The wall begins at 1.5, so the crate has to slide on a little to enter.
        broom.Velocity = new Vector3(1.5f, 0, 0);
        test.Run(1.2f);
        broom.Velocity = Vector3.Zero;
        // The long rest would reveal a second enter while the crate sits inside the trigger.
        test.Run(5f);

        Assert.Equal(["enter crate"], wallHeard.Heard);
        Assert.Equal(["enter wall"], crateHeard.Heard);
        Assert.True(crateHeard.Others[0].CompareTag("Walls"));

        wall.Transform.Position = new Vector3(10, 0.5f, 0);
        test.Tick(2);

        Assert.Equal(["enter crate", "exit crate"], wallHeard.Heard);
    }

    [Fact]
    public void A_trigger_moved_by_code_onto_a_sleeping_crate_wakes_it_and_reports_the_enter()
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        Crate(world, "crate", new Vector3(0, 0.25f, 0));
        var zone = world.CreateObject("zone");
        zone.Transform.Position = new Vector3(5, 0.5f, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        var heard = zone.AddComponent<TriggerRecorder>();
        test.Run(4f);
        Assert.False(world.Physics.IsSimulating);

        // At x = 5 the zone ended at 4.5, clear of the crate. The crate is asleep now, so the
        // enter depends on the zone's own move being noticed.
        zone.Transform.Position = new Vector3(0, 0.5f, 0);
        test.Tick(2);

        Assert.Equal(["enter crate"], heard.Heard);
    }

    [Fact]
    public void A_rigidbody_without_a_collider_is_logged_as_a_mistake_and_one_with_a_collider_is_not()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.CreateObject("bare tool").AddComponent(new Rigidbody { IsKinematic = true });
        var tool = world.CreateObject("tool");
        // The Rigidbody goes on before the collider, so a check made at the moment of adding would
        // warn about this tool too.
        tool.AddComponent(new Rigidbody { IsKinematic = true });
        tool.AddComponent(new BoxCollider());

        test.Tick();

        var warning = Assert.Single(test.Log.Entries, entry => entry.Severity == LogSeverity.Warning);
        Assert.Contains("'bare tool' has no collider", warning.Line, StringComparison.Ordinal);
    }

    private static string Sweep()
    {
        using var test = new TestWorld();
        var world = test.World;
        Floor(world);
        // Two layers of three: i % 3 picks the column and i / 3 the layer, so crate 4 starts at x
        // = 0.6, y = 0.75, partly over crate 1.
        var crates = Enumerable.Range(0, 6)
            .Select(i => Crate(world, $"crate {i}", new Vector3(0.6f * (i % 3), 0.25f + (0.5f * (i / 3)), 0.1f * i)))
            .ToArray();
        var broom = Broom(world, new Vector3(-1.5f, 0.25f, 0));
        for (var frame = 0; frame < 180; frame++)
        {
            var yaw = MathF.Sin(frame * 0.05f) * 0.6f;
            broom.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            broom.MovePosition(broom.Position + (Vector3.Transform(Vector3.UnitX, broom.Rotation) * (2f / 60f)));
            test.Tick();
        }

        // R writes a float so that it reads back as the same value, so the two strings match only
        // if the coordinates agree to the last bit.
        return string.Join(" | ", crates.Select(crate => $"{crate.Transform.Position.X:R},{crate.Transform.Position.Y:R},{crate.Transform.Position.Z:R}"));
    }

    /// <summary>
    /// Shifted down by half its height, the floor has its top at y = 0, so a crate rests with its
    /// centre at 0.25.
    /// </summary>
    private static void Floor(World world) =>
        world.CreateObject("floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });

    private static Rigidbody Crate(World world, string name, Vector3 position)
    {
        var crate = world.CreateObject(name);
        crate.Transform.Position = position;
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        return crate.AddComponent<Rigidbody>();
    }

    private static Rigidbody Broom(World world, Vector3 position)
    {
        var broom = world.CreateObject("broom");
        broom.Transform.Position = position;
        broom.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.5f, 1.5f) });
        return broom.AddComponent(new Rigidbody { IsKinematic = true });
    }

    private sealed class TriggerRecorder : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Filled on enter alone, so its indexes follow the enters and not the entries of Heard.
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
