/*
 * Builds small scenes in a test world, runs SceneCollector.Collect on them and inspects what it
 * leaves behind: opaque items, transparent items, world texts and the chosen light. The Shape
 * helper hangs a coloured shape under a parent. Placement is checked by sending mesh points
 * through an item's matrix and comparing the results with AssertClose, so the tests do not depend
 * on how the matrix was put together.
 */
using System.Numerics;
using HotelEngine.Rendering;
using HotelEngine.Scene;
using HotelEngine.UI;
using HotelTestSupport;

namespace HotelDesktop.Tests;

public sealed class SceneCollectorTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly SceneCollector _collector = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Only_active_enabled_visible_shapes_are_drawn_and_see_through_ones_last()
    {
        var root = _world.World.CreateObject("Root");
        Shape(root, "Solid", ShapeKind.Cube, Color.White);
        // Alpha picks the list: 0.5 goes to the transparent items, full alpha to the opaque ones,
        // and Color.Clear to neither.
        Shape(root, "Glass", ShapeKind.Sphere, Color.White.WithAlpha(0.5f));
        Shape(root, "Invisible", ShapeKind.Cube, Color.Clear);
        Shape(root, "Disabled", ShapeKind.Cube, Color.White).Enabled = false;
        var hidden = _world.World.CreateObject("Hidden", root.Transform);
        Shape(hidden, "UnderHidden", ShapeKind.Cube, Color.White);
        // The child's own renderer stays enabled, so it can only be left out because its parent is
        // inactive.
        hidden.SetActive(false);

        _collector.Collect(_world.World);

        Assert.Equal([MeshKind.Cube], _collector.OpaqueItems.Select(i => i.Mesh));
        Assert.Equal([MeshKind.Sphere], _collector.TransparentItems.Select(i => i.Mesh));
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
        // The offset is in the shape's own units and is scaled with it: 0.5 times the height of 4
        // lifts the centre by 2.
        desk.Offset = new Vector3(0f, 0.5f, 0f);

        _collector.Collect(_world.World);

        // Yaw 90 turns the parent's forward to +x: three metres ahead is x + 3; the offset stands it on the floor.
        var item = Assert.Single(_collector.OpaqueItems);
        AssertClose(new Vector3(4f, 2f, 2f), Vector3.Transform(Vector3.Zero, item.Matrix));
        // The top of the unit cube is 0.5 above its centre, so with the offset it lands at (0.5 +
        // 0.5) × 4 = 4.
        AssertClose(new Vector3(4f, 4f, 2f), Vector3.Transform(new Vector3(0f, 0.5f, 0f), item.Matrix));
    }

    [Fact]
    public void A_tall_capsule_is_a_cylinder_between_two_round_caps()
    {
        var pill = Shape(_world.World.CreateObject("Root"), "Pill", ShapeKind.Capsule, Color.White);
        pill.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        // A height of 3 centred on y 5 reaches from 3.5 to 6.5; taking a cap radius of 0.5 off
        // each end leaves the body between 4 and 6.
        pill.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        _collector.Collect(_world.World);

        var items = _collector.OpaqueItems;
        // The order matters to the checks below, which take item 1 as the upper cap and item 2 as
        // the lower one.
        Assert.Equal([MeshKind.Cylinder, MeshKind.Sphere, MeshKind.Sphere], items.Select(i => i.Mesh));

        // The body spans y 4 to 6 (raylib's cylinder mesh runs from 0 to 1); the caps are unit spheres at its ends.
        AssertClose(new Vector3(0f, 4f, 0f), Vector3.Transform(Vector3.Zero, items[0].Matrix));
        AssertClose(new Vector3(0f, 6f, 0f), Vector3.Transform(Vector3.UnitY, items[0].Matrix));
        AssertClose(new Vector3(0f, 6f, 0f), Vector3.Transform(Vector3.Zero, items[1].Matrix));
        AssertClose(new Vector3(0f, 4f, 0f), Vector3.Transform(Vector3.Zero, items[2].Matrix));
        // The caps must not be stretched with the body: half a unit up stays 0.5 and gives 6.5,
        // where the height scale of 3 would give 7.5.
        AssertClose(new Vector3(0f, 6.5f, 0.5f), Vector3.Transform(new Vector3(0f, 0.5f, 0.5f), items[1].Matrix));
    }

    [Fact]
    public void The_first_active_light_shines_along_its_forward_and_texts_keep_scene_order()
    {
        var root = _world.World.CreateObject("Root");
        var off = _world.World.CreateObject("Off", root.Transform);
        // This disabled light comes before the sun and an enabled one comes after it, so finding
        // the sun shows both that disabled lights are skipped and that a later one does not take
        // over.
        off.AddComponent<DirectionalLight>().Enabled = false;
        var sun = _world.World.CreateObject("Sun", root.Transform);
        // A pitch of 90 degrees turns forward straight down, hence the expected direction of -Y.
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        _world.World.CreateObject("Moon", root.Transform).AddComponent<DirectionalLight>();
        var first = _world.World.CreateObject("First", root.Transform).AddComponent<WorldText>();
        var second = _world.World.CreateObject("Second", root.Transform).AddComponent<WorldText>();

        _collector.Collect(_world.World);

        Assert.Same(light, _collector.Light);
        AssertClose(-Vector3.UnitY, _collector.LightDirection);
        Assert.Equal([first, second], _collector.WorldTexts);
    }

    /// <summary>
    /// The parent must belong to a world, because the new object is created in that same world. The
    /// renderer is returned so that a test can disable, move or offset it afterwards.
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
    /// Rotations leave small rounding errors in the floats, so exact equality could fail on a
    /// correct matrix.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
