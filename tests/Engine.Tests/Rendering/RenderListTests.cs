/*
 * Fills a RenderList from small scenes and checks what it holds: opaque and transparent meshes,
 * light, camera and screen texts. Fill is called again after each change, since the lists are read
 * as the last Fill left them. A shape that stays unchanged through StaticAfterFills fills is
 * marked static by the next one, and StaticVersion tells when the static set has changed.
 * SettleAll makes just enough fills for that, and the Shape helper puts a renderer on a new child
 * object. Several tests also measure that filling allocates no memory.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RenderList _list = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Only_active_enabled_visible_shapes_are_drawn_and_see_through_ones_apart()
    {
        var root = _world.World.CreateObject("Root");
        Shape(root, "Solid", ShapeKind.Cube, Color.White);
        Shape(root, "Glass", ShapeKind.Sphere, Color.White.WithAlpha(0.5f));
        // Color.Clear has zero alpha, so this shape must land in neither list, while the
        // half-clear one above goes to Transparent.
        Shape(root, "Invisible", ShapeKind.Cube, Color.Clear);
        Shape(root, "Disabled", ShapeKind.Cube, Color.White).Enabled = false;
        var hidden = _world.World.CreateObject("Hidden", root.Transform);
        // This shape is itself active and enabled; only its parent's state keeps it out.
        Shape(hidden, "UnderHidden", ShapeKind.Cube, Color.White);
        hidden.SetActive(false);

        _list.Fill(_world.World);

        Assert.Equal([MeshKind.Cube], Meshes(_list.Opaque));
        Assert.Equal([MeshKind.Sphere], Meshes(_list.Transparent));
    }

    [Fact]
    public void Shapes_are_placed_by_their_whole_hierarchy_and_their_offset()
    {
        var parent = _world.World.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var desk = Shape(parent, "Desk", ShapeKind.Cube, Color.White);
        desk.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        desk.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        // The offset is in the shape's own units and so is scaled with it: 0.5 times the height of
        // 4 raises the centre to y = 2 and puts the top at y = 4.
        desk.Offset = new Vector3(0f, 0.5f, 0f);

        _list.Fill(_world.World);

        // Yaw 90 turns the parent's forward to +x: three metres ahead is x + 3; the offset stands it on the floor.
        var item = Assert.Single(_list.Opaque.ToArray());
        AssertClose(new Vector3(4f, 2f, 2f), Vector3.Transform(Vector3.Zero, item.LocalToWorld));
        AssertClose(new Vector3(4f, 4f, 2f), Vector3.Transform(new Vector3(0f, 0.5f, 0f), item.LocalToWorld));
    }

    [Fact]
    public void An_emission_override_lights_up_the_shapes_colour_and_keeps_it_from_counting_as_static()
    {
        var sign = Shape(_world.World.CreateObject("Root"), "Sign", ShapeKind.Cube, new Color(0.5f, 0.2f, 0.1f));
        sign.Overrides.SetColor("_EmissionColor", new Color(0.3f, 0.9f, 0f));

        // With <= this makes one fill more than StaticAfterFills, enough for a plain shape to
        // become static, so the False below is down to the override.
        for (var i = 0; i <= RenderList.StaticAfterFills; i++)
        {
            _list.Fill(_world.World);
        }

        var item = Assert.Single(_list.Opaque.ToArray());
        // Emission is added to the colour and each channel stops at 1: 0.5 + 0.3 = 0.8, 0.2 + 0.9
        // = 1.1 becomes 1, and 0.1 + 0 = 0.1.
        Assert.Equal(new Color(0.8f, 1f, 0.1f), item.Color);
        Assert.False(item.Static);
    }

    [Fact]
    public void A_tall_capsule_is_a_tube_between_two_round_caps()
    {
        var pill = Shape(_world.World.CreateObject("Root"), "Pill", ShapeKind.Capsule, Color.White);
        pill.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        // The y scale is the whole height, caps included: 3 less two cap radii of 0.5 leaves a
        // tube of 2, centred on y = 5.
        pill.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        _list.Fill(_world.World);

        var items = _list.Opaque.ToArray();
        Assert.Equal([MeshKind.Tube, MeshKind.Dome, MeshKind.Dome], Meshes(items));

        // The body spans y 4 to 6; the caps are unit half spheres on its ends, bulging outward.
        AssertClose(new Vector3(0f, 4f, 0f), Vector3.Transform(new Vector3(0f, -0.5f, 0f), items[0].LocalToWorld));
        AssertClose(new Vector3(0f, 6f, 0f), Vector3.Transform(new Vector3(0f, 0.5f, 0f), items[0].LocalToWorld));
        AssertClose(new Vector3(0f, 6f, 0f), Vector3.Transform(Vector3.Zero, items[1].LocalToWorld));
        AssertClose(new Vector3(0f, 6.5f, 0f), Vector3.Transform(new Vector3(0f, 0.5f, 0f), items[1].LocalToWorld));
        AssertClose(new Vector3(0f, 4f, 0f), Vector3.Transform(Vector3.Zero, items[2].LocalToWorld));
        // The lower dome's own +y points down in the world, so its top at 0.5 lands at 4 - 0.5 =
        // 3.5.
        AssertClose(new Vector3(0f, 3.5f, 0f), Vector3.Transform(new Vector3(0f, 0.5f, 0f), items[2].LocalToWorld));
        AssertClose(new Vector3(0.5f, 6f, 0f), Vector3.Transform(new Vector3(0.5f, 0f, 0f), items[1].LocalToWorld));
    }

    [Fact]
    public void The_first_active_light_shines_along_its_forward_and_texts_keep_scene_order()
    {
        var root = _world.World.CreateObject("Root");
        var off = _world.World.CreateObject("Off", root.Transform);
        // A disabled light placed first in the scene, which must be passed over and not end the
        // search.
        off.AddComponent<DirectionalLight>().Enabled = false;
        var sun = _world.World.CreateObject("Sun", root.Transform);
        // A pitch of 90 degrees turns forward straight down, which tells this light from the Moon,
        // left unturned.
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        sun.AddComponent(new DirectionalLight(), l => l.Intensity = 0.5f);
        _world.World.CreateObject("Moon", root.Transform).AddComponent<DirectionalLight>();
        _world.World.CreateObject("First", root.Transform).AddComponent(new ScreenText(), t => t.Text = "first");
        _world.World.CreateObject("Second", root.Transform).AddComponent(new ScreenText(), t => t.Text = "second");

        _list.Fill(_world.World);

        AssertClose(-Vector3.UnitY, _list.Light.Direction);
        AssertClose(new Vector3(0.5f), _list.Light.Color);
        Assert.Equal(["first", "second"], _list.Ui.ToArray().Select(t => t.Text.ToString()));
    }

    [Fact]
    public void Opaque_meshes_come_nearest_first_and_see_through_ones_farthest_first()
    {
        var root = _world.World.CreateObject("Root");
        var camera = _world.World.CreateObject("Camera", root.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _world.World.MainCamera = camera.AddComponent<Camera>();
        foreach (var z in new[] { 4f, -3f, 9f, 0f })
        {
            Shape(root, "Solid", ShapeKind.Cube, Color.White).Transform.LocalPosition = new Vector3(0f, 0f, z);
            Shape(root, "Glass", ShapeKind.Sphere, Color.White.WithAlpha(0.3f)).Transform.LocalPosition = new Vector3(1f, 0f, z);
        }

        _list.Fill(_world.World);

        // Depth is z + 10, as the camera stands at z = -10 and looks along +z: -3 gives 7 and 9
        // gives 19. It is measured along the view and not as straight distance, or the glass at x
        // = 1 would give slightly more than 7.
        Assert.Equal([7f, 10f, 14f, 19f], _list.Opaque.ToArray().Select(i => i.Depth));
        Assert.Equal([19f, 14f, 10f, 7f], _list.Transparent.ToArray().Select(i => i.Depth));
        Assert.Equal(-10f, _list.Camera!.Value.Position.Z);
    }

    [Fact]
    public void Filling_a_steady_scene_again_allocates_nothing()
    {
        var root = _world.World.CreateObject("Root");
        _world.World.MainCamera = _world.World.CreateObject("Camera", root.Transform).AddComponent<Camera>();
        for (var i = 0; i < 50; i++)
        {
            // Goes through six shape kinds and makes every fourth shape see-through, so both lists
            // and the different meshes take part in the measured fill.
            var shape = Shape(root, "Shape", (ShapeKind)(i % 6), Color.White.WithAlpha(i % 4 == 0 ? 0.5f : 1f));
            shape.Transform.LocalPosition = new Vector3(i, 0f, i % 7);
        }

        _world.World.CreateObject("Label", root.Transform).AddComponent<ScreenText>();
        // A fill before measuring lets the list grow to the size this scene needs.
        _list.Fill(_world.World);

        var x = 0f;
        var allocated = Allocations.OfSteadyPass(() =>
        {
            // Moving the root changes the world place of all the shapes, so the measured pass has
            // to work out their matrices again.
            root.Transform.LocalPosition = new Vector3(++x, 0f, 0f);
            _list.Fill(_world.World);
        });
        Assert.Equal(0, allocated);
        // Shape 0 sits at the root, so the smallest x equals the last root position; this proves
        // that the measured fills really took in the moves.
        Assert.Equal(x, _list.Transparent.ToArray().Concat(_list.Opaque.ToArray()).Min(i => i.LocalToWorld.Translation.X));
    }

    [Fact]
    public void A_shape_left_alone_becomes_static_and_moving_it_makes_it_live_again()
    {
        var root = _world.World.CreateObject("Root");
        var still = Shape(root, "Still", ShapeKind.Cube, Color.White);
        var pill = Shape(root, "Pill", ShapeKind.Capsule, Color.White);

        for (var fill = 0; fill < RenderList.StaticAfterFills; fill++)
        {
            _list.Fill(_world.World);
            Assert.DoesNotContain(_list.Opaque.ToArray(), i => i.Static);
        }

        // Read before the fill that turns the shapes static, so that the change it brings can be
        // seen.
        var version = _list.StaticVersion;
        _list.Fill(_world.World);
        Assert.All(_list.Opaque.ToArray(), i => Assert.True(i.Static));
        Assert.NotEqual(version, _list.StaticVersion);

        version = _list.StaticVersion;
        _list.Fill(_world.World);
        // A fill that changes nothing must keep the version, or code that compares versions would
        // see a change each frame.
        Assert.Equal(version, _list.StaticVersion);

        pill.Transform.LocalPosition = Vector3.UnitX;
        _list.Fill(_world.World);
        // The cube stays static, while the pill, as tall as it is wide, is two domes that both
        // become live again.
        Assert.Equal([true, false, false], _list.Opaque.ToArray().Select(i => i.Static));
        Assert.NotEqual(version, _list.StaticVersion);

        version = _list.StaticVersion;
        // Losing a static shape must change the version just as moving one does.
        still.Enabled = false;
        _list.Fill(_world.World);
        Assert.NotEqual(version, _list.StaticVersion);
    }

    [Fact]
    public void Hundreds_of_shapes_settling_in_the_same_fill_allocate_nothing()
    {
        // The first scene warms the code up; of the later ones the fewest bytes count, since the
        // runtime now and then makes something of its own on a thread while other tests run.
        var fewest = long.MaxValue;
        // Scene 0 has one shape and its bytes are not counted. The loop ends as soon as a later
        // scene of 600 allocates nothing.
        for (var scene = 0; scene < 4 && fewest > 0; scene++)
        {
            var allocated = SettlingAll(scene == 0 ? 1 : 600);
            if (scene > 0)
            {
                fewest = Math.Min(fewest, allocated);
            }
        }

        Assert.Equal(0, fewest);
    }

    /// <summary>
    /// Builds a fresh world and list, fills up to the brink of settling and returns the bytes
    /// allocated by the single fill in which the shapes all turn static.
    /// </summary>
    private static long SettlingAll(int shapes)
    {
        using var test = new TestWorld();
        var list = new RenderList();
        var root = test.World.CreateObject("Root");
        for (var i = 0; i < shapes; i++)
        {
            Shape(root, "Shape", ShapeKind.Cube, Color.White).Transform.LocalPosition = new Vector3(i, 0f, 0f);
        }

        for (var fill = 0; fill < RenderList.StaticAfterFills; fill++)
        {
            list.Fill(test.World);
        }

        // The counter covers this thread alone, and only the Fill stands between the two readings;
        // the ToArray below allocates, so it has to come after them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Fill(test.World);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured fill was the settling one; otherwise a result of zero bytes
        // would say nothing about it.
        Assert.Equal(shapes, list.Opaque.ToArray().Count(i => i.Static));
        return allocated;
    }

    [Fact]
    public void A_shape_with_property_overrides_never_becomes_static_since_they_may_change_without_it_moving()
    {
        var root = _world.World.CreateObject("Root");
        Shape(root, "Still", ShapeKind.Cube, Color.White);
        var timer = Shape(root, "Timer", ShapeKind.Disc, Color.White);
        timer.Overrides.SetFloat("_Arc1", 360f);

        for (var fill = 0; fill <= RenderList.StaticAfterFills; fill++)
        {
            _list.Fill(_world.World);
        }

        // Sorting by mesh makes the result independent of the order in which the list holds the
        // two shapes.
        Assert.Equal([(MeshKind.Cube, true), (MeshKind.Disc, false)], _list.Opaque.ToArray().Select(i => (i.Mesh, i.Static)).OrderBy(i => i.Mesh));
    }

    [Fact]
    public void A_static_shape_is_drawn_anew_whenever_it_or_anything_above_it_changes_and_goes_with_its_object()
    {
        var root = _world.World.CreateObject("Root");
        var holder = _world.World.CreateObject("Holder", root.Transform);
        var shape = Shape(holder, "Desk", ShapeKind.Cube, Color.White);
        var elsewhere = _world.World.CreateObject("Elsewhere");
        elsewhere.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
        (string Change, Action Apply, Func<MeshItem, bool> Shows)[] changes =
        [
            ("root moved", () => root.Transform.LocalPosition = new Vector3(2f, 0f, 0f), i => i.LocalToWorld.Translation.X == 2f),
            ("holder scaled", () => holder.Transform.LocalScale = new Vector3(3f), i => i.LocalToWorld.M11 == 3f),
            ("reparented", () => holder.Transform.SetParent(elsewhere.Transform), i => i.LocalToWorld.Translation.Y == 7f),
            ("recoloured", () => shape.Color = new Color(1f, 0f, 0f), i => i.Color == new Color(1f, 0f, 0f)),
            ("offset", () => shape.Offset = new Vector3(0f, 1f, 0f), i => i.LocalToWorld.Translation.Y == 10f),
            ("glowing", () => shape.Overrides.SetColor("_EmissionColor", new Color(0f, 1f, 0f)), i => i.Color == new Color(1f, 1f, 0f)),
        ];

        // The changes add up, so their order matters. Reparenting keeps the local position and
        // puts the shape at y = 7; the offset of 1 is then scaled by the holder's 3, giving 7 + 3
        // = 10; the green glow added to the red from the step before gives yellow. Glowing comes
        // last because an override keeps the shape from settling again.
        foreach (var (change, apply, shows) in changes)
        {
            SettleAll();
            // The shape has to be static before each change, or the check after it could not show
            // that the change woke it.
            Assert.True(Assert.Single(_list.Opaque.ToArray()).Static, change);
            apply();
            _list.Fill(_world.World);
            var item = Assert.Single(_list.Opaque.ToArray());
            Assert.False(item.Static, change);
            Assert.True(shows(item), $"{change}: {item}");
        }

        // Without this the emission override would keep the shape live, and the steps below would
        // not start from a static one.
        shape.Overrides.Clear();
        SettleAll();
        holder.SetActive(false);
        _list.Fill(_world.World);
        Assert.Empty(_list.Opaque.ToArray());

        holder.SetActive(true);
        SettleAll();
        // The holder was moved under this object by the reparenting step, so the shape is
        // destroyed along with it.
        _world.World.Destroy(elsewhere);
        _list.Fill(_world.World);
        Assert.Empty(_list.Opaque.ToArray());
    }

    [Fact]
    public void A_blankets_rumple_is_its_first_blend_shape_over_the_full_weight_and_flattening_it_wakes_a_static_one()
    {
        var blanket = Shape(_world.World.CreateObject("Bed"), "Blanket", ShapeKind.Blanket, Color.White);
        var box = Shape(_world.World.CreateObject("Box"), "Box", ShapeKind.Cube, Color.White);
        blanket.SetBlendShapeWeight(0, 140f);
        box.SetBlendShapeWeight(0, 50f);
        blanket.SetBlendShapeWeight(1, 50f);

        // The blanket has one blend shape: 140 is held to 100, and the weight for index 1 is
        // ignored and reads as 0. The cube has none, so its weight stays 0 as well.
        Assert.Equal((1, 100f, 0f), (blanket.BlendShapeCount, blanket.GetBlendShapeWeight(0), blanket.GetBlendShapeWeight(1)));
        Assert.Equal((0, 0f), (box.BlendShapeCount, box.GetBlendShapeWeight(0)));
        SettleAll();
        Assert.Equal([(MeshKind.Cube, 0f), (MeshKind.Blanket, 1f)], _list.Opaque.ToArray().Select(i => (i.Mesh, i.Rumple)).OrderBy(i => i.Mesh));

        blanket.SetBlendShapeWeight(0, 25f);
        _list.Fill(_world.World);
        var item = _list.Opaque.ToArray().Single(i => i.Mesh == MeshKind.Blanket);
        // Rumple is the weight divided by 100, so 25 gives 0.25, and the new weight makes the
        // blanket live again.
        Assert.Equal((0.25f, false), (item.Rumple, item.Static));
    }

    [Fact]
    public void Filling_a_world_of_static_shapes_while_a_few_move_allocates_nothing()
    {
        var root = _world.World.CreateObject("Root");
        _world.World.MainCamera = _world.World.CreateObject("Camera").AddComponent<Camera>();
        for (var i = 0; i < 100; i++)
        {
            // A ten by ten grid centred on the camera's axis, 40 units ahead: i = 37 lands at x =
            // 2.5, y = -1.5. The whole grid must be in view for the count of 102 below.
            Shape(root, "Still", ShapeKind.Cube, Color.White).Transform.LocalPosition = new Vector3((i % 10) - 4.5f, (i / 10) - 4.5f, 40f);
        }

        var walker = Shape(_world.World.CreateObject("Walker"), "Body", ShapeKind.Capsule, Color.White);
        SettleAll();
        var step = 0;
        var allocated = Allocations.OfSteadyPass(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                // A new place before each fill keeps the walker from ever settling during the
                // measurement, while the grid stays static.
                walker.Transform.LocalPosition = new Vector3(0f, 0f, 10f + (++step * 0.01f));
                _list.Fill(_world.World);
            }
        });

        Assert.Equal(0, allocated);
        // The walker, as tall as it is wide, is two domes.
        Assert.Equal(100 + 2, _list.Opaque.Length);
        Assert.Equal(100, _list.Opaque.ToArray().Count(i => i.Static));
    }

    /// <summary>
    /// One fill more than StaticAfterFills, since the last one is what marks the unchanged shapes
    /// static.
    /// </summary>
    private void SettleAll()
    {
        for (var fill = 0; fill <= RenderList.StaticAfterFills; fill++)
        {
            _list.Fill(_world.World);
        }
    }

    private static MeshKind[] Meshes(ReadOnlySpan<MeshItem> items)
    {
        var kinds = new MeshKind[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            kinds[i] = items[i].Mesh;
        }

        return kinds;
    }

    /// <summary>
    /// Adds a renderer on a new child of the parent, which must already belong to a world. Shape
    /// and colour are set in the callback given to AddComponent.
    /// </summary>
    private static ShapeRenderer Shape(SceneObject parent, string name, ShapeKind kind, Color color)
    {
        var owner = parent.World!.CreateObject(name, parent.Transform);
        return owner.AddComponent(new ShapeRenderer(), r =>
        {
            r.Shape = kind;
            r.Color = color;
        });
    }

    /// <summary>
    /// Turning and scaling leave small rounding errors in the matrices, so points are compared by
    /// distance and not for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
