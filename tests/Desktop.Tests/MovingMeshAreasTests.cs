/*
 * Builds small worlds of boxes seen by one camera, fills a RenderList from them and lets
 * MovingMeshAreas measure where the moving ones fall on screen. The areas are checked against the
 * camera's own projection, then against a changing mix of still, see-through and moving boxes, and
 * last with a panel of the user interface laid over a box. The order counts: the camera must be
 * the world's main camera before Fill, because Measure is given the camera the list holds, and a
 * change to the world reaches the areas only through another Fill and Measure.
 */
using System.Numerics;
using HotelEngine.Rendering;
using HotelEngine.UI;
using HotelTestSupport;
using Camera = HotelEngine.Cameras.Camera;

namespace HotelDesktop.Tests;

/// <summary>
/// The scene is laid anew on the window only where moving meshes may land: those areas must hold every
/// point of every moving mesh, as the engine's own projection puts it on screen, and little more.
/// </summary>
public sealed class MovingMeshAreasTests
{
    /// <summary>
    /// Used both for the world's screen and for Measure; the two must agree, or projected corners
    /// and areas would be in different scales.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Each row holds a name for the failure messages, then position, Euler angles and scale of the
    /// box.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Shapes() => new()
    {
        { "a cube on the floor", new Vector3(2f, 0.5f, 1f), new Vector3(0f, 30f, 0f), new Vector3(1f, 1f, 1f) },
        { "a tilted long box near the screen's edge", new Vector3(-6.5f, 1f, -4f), new Vector3(20f, 70f, 10f), new Vector3(3f, 0.4f, 0.6f) },
        { "a small figure far back", new Vector3(4f, 0.8f, 5f), new Vector3(0f, 200f, 0f), new Vector3(0.4f, 1.6f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_corner_of_a_moving_box_lies_in_its_area_and_the_area_hugs_it(string shape, Vector3 position, Vector3 euler, Vector3 scale)
    {
        using var test = new TestWorld();
        var (world, camera) = (test.World, LobbyCamera(test));
        var box = world.CreateObject("Box");
        (box.Transform.LocalPosition, box.Transform.LocalEulerAngles, box.Transform.LocalScale) = (position, euler, scale);
        box.AddComponent<ShapeRenderer>();
        var list = new RenderList();
        // Filled once only, so the box does not yet count as still and gets an area.
        list.Fill(world);

        var areas = new MovingMeshAreas(new MeshLibrary());
        areas.Measure(list, list.Camera!.Value, Width, Height);

        var area = Assert.Single(areas.Areas);
        // The bounds start at the opposite extremes, so the first corner replaces both.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the number pick the side on each axis of a unit cube around the
            // origin. Corner 5 is binary 101, which gives x 0.5, y -0.5 and z 0.5.
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var onScreen = camera.WorldToScreen(box.Transform.TransformPoint(local), world.Screen);
            // Screen heights grow upwards, so Bottom is the smaller number and Top the larger.
            Assert.True(
                onScreen.X >= area.Left && onScreen.X <= area.Right && onScreen.Y >= area.Bottom && onScreen.Y <= area.Top,
                $"{shape}: corner {local} is drawn at ({onScreen.X:F1}, {onScreen.Y:F1}), outside {area}");
            low = Vector2.Min(low, new Vector2(onScreen.X, onScreen.Y));
            high = Vector2.Max(high, new Vector2(onScreen.X, onScreen.Y));
        }

        // In pixels: with the leftmost corner at 100, the area may begin at 92 but not at 91. An
        // edge lying on the window's border passes at any distance.
        const float slack = 8f;
        Assert.True(area.Left >= low.X - slack || area.Left == 0, $"{shape}: the area {area} reaches far past the box's left edge at {low.X:F1}");
        Assert.True(area.Right <= high.X + slack || area.Right == Width, $"{shape}: the area {area} reaches far past the box's right edge at {high.X:F1}");
        Assert.True(area.Bottom >= low.Y - slack || area.Bottom == 0, $"{shape}: the area {area} reaches far below the box at {low.Y:F1}");
        Assert.True(area.Top <= high.Y + slack || area.Top == Height, $"{shape}: the area {area} reaches far above the box at {high.Y:F1}");
    }

    [Fact]
    public void Still_opaque_meshes_take_no_area_see_through_ones_do_near_ones_share_one_and_one_reaching_behind_the_camera_takes_the_whole_screen()
    {
        using var test = new TestWorld();
        var world = test.World;
        LobbyCamera(test);
        var list = new RenderList();
        var areas = new MovingMeshAreas(new MeshLibrary());

        Box(world, new Vector3(-5f, 0.5f, 0f));
        // Runs one time more than StaticAfterFills; a box unchanged through that many fills counts
        // as still.
        for (var fill = 0; fill <= RenderList.StaticAfterFills; fill++)
        {
            list.Fill(world);
        }

        areas.Measure(list, list.Camera!.Value, Width, Height);
        Assert.Empty(areas.Areas);

        // See-through meshes are drawn over the kept picture every frame, still or not.
        var glass = Box(world, new Vector3(5f, 0.5f, 0f));
        glass.GetComponent<ShapeRenderer>()!.Color = new Color(1f, 1f, 1f, 0.5f);
        // The glass gets as many fills as the first box did, so its area comes from being
        // see-through and not from being new.
        for (var fill = 0; fill <= RenderList.StaticAfterFills; fill++)
        {
            list.Fill(world);
        }

        areas.Measure(list, list.Camera!.Value, Width, Height);
        Assert.Single(areas.Areas);

        // The boxes at 2 and 2.6 are one unit wide and overlap, so they share an area; the one at
        // -2 has its own, and with the glass that makes three. They are filled once and so still
        // count as moving, while the first box adds nothing.
        Box(world, new Vector3(2f, 0.5f, 0f));
        Box(world, new Vector3(2.6f, 0.5f, 0f));
        Box(world, new Vector3(-2f, 0.5f, 4f));
        list.Fill(world);
        areas.Measure(list, list.Camera!.Value, Width, Height);
        Assert.Equal(3, areas.Areas.Count);

        // Around the camera itself, high in front of the lobby.
        var huge = Box(world, new Vector3(0f, 12f, -13f));
        // A cube of side 4 centred on the camera's position has corners behind the camera, where
        // projection gives no usable bounds. The single full-screen area then takes the place of
        // the others.
        huge.Transform.LocalScale = new Vector3(4f);
        list.Fill(world);
        areas.Measure(list, list.Camera!.Value, Width, Height);
        Assert.Equal([new ScreenArea(0, 0, Width, Height)], areas.Areas);
    }

    /// <summary>
    /// The numbers are the panel's margin around the mesh's area in pixels, its alpha, its fill and
    /// its corner radius; the last value tells whether the mesh is hidden. With a margin of 20, a
    /// panel drawn in by a radius of 12 still holds the area with 8 to spare, but drawn in by 30 it
    /// does not. A margin of -4 leaves a strip of the mesh showing on each side.
    /// </summary>
    public static TheoryData<string, float, float, ImageFill, float, bool> Panels() => new()
    {
        { "an opaque plain panel well around it", 12f, 1f, ImageFill.Whole, 0f, true },
        { "an opaque rounded panel whose middle holds it", 20f, 1f, ImageFill.Whole, 12f, true },
        { "an opaque rounded panel whose soft edge crosses it", 20f, 1f, ImageFill.Whole, 30f, false },
        { "a panel just short of opaque", 12f, 0.99f, ImageFill.Whole, 0f, false },
        { "an opaque ring", 12f, 1f, ImageFill.Radial, 0f, false },
        { "an opaque panel that leaves its edge out", -4f, 1f, ImageFill.Whole, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_moving_mesh_that_only_a_plain_opaque_panel_shows_over_is_hidden_and_takes_no_area(string panel, float around, float alpha, ImageFill fill, float radius, bool hidden)
    {
        using var test = new TestWorld();
        var world = test.World;
        LobbyCamera(test);
        Box(world, new Vector3(1f, 0.5f, 1f));
        var list = new RenderList();
        list.Fill(world);
        var areas = new MovingMeshAreas(new MeshLibrary());
        // Measured first without a cover, to learn where the panel has to go.
        areas.Measure(list, list.Camera!.Value, Width, Height);
        var box = Assert.Single(areas.Areas);

        var cover = new OpaqueUiCover();
        // The size grows by twice the margin because the origin has moved back by one. An area
        // from 100 to 140 with a margin of 12 gives a start of 88 and a width of 64, ending at
        // 152.
        var rect = new HotelEngine.UI.Rect(box.Left - around, box.Bottom - around, box.Right - box.Left + (2f * around), box.Top - box.Bottom + (2f * around));
        cover.Find([new UiDrawItem { Kind = UiDrawItemKind.Image, ScreenRect = rect, Color = new Color(1f, 1f, 1f, alpha), Fill = fill, CornerRadius = radius }], Width, Height);
        areas.Measure(list, list.Camera!.Value, Width, Height, cover);

        // The box is the only opaque mesh in the list, hence index 0.
        Assert.True(areas.IsHidden(transparent: false, 0) == hidden, panel);
        Assert.Equal(hidden ? 0 : 1, areas.Areas.Count);
    }

    /// <summary>
    /// Sets the screen's size and makes the camera the world's main one, so it must run before the
    /// first Fill. The camera looks down at the origin from above and in front, and is returned for
    /// projecting points.
    /// </summary>
    private static Camera LobbyCamera(TestWorld test)
    {
        var world = test.World;
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        var camera = world.CreateObject("Camera").AddComponent(new Camera(), c => c.FieldOfView = 42f);
        camera.Transform.LocalPosition = new Vector3(0f, 12f, -13f);
        camera.Transform.LookAt(Vector3.Zero);
        world.MainCamera = camera;
        return camera;
    }

    /// <summary>
    /// At a height of 0.5 the unit cube stands on the floor. A list knows of the box only from its
    /// next Fill.
    /// </summary>
    private static HotelEngine.Scene.SceneObject Box(HotelEngine.Scene.World world, Vector3 position)
    {
        var box = world.CreateObject("Box");
        box.Transform.LocalPosition = position;
        box.AddComponent<ShapeRenderer>();
        return box;
    }
}
