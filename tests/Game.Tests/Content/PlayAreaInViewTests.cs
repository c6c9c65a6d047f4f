/*
 * Checks how the main camera frames the hotel at several window sizes. A test sets the size
 * through Resize, which also ticks the world so that the camera can answer, and then looks in one
 * of two directions. AssertAreaInView takes corners of the hotel's shapes to screen points, while
 * the lobby test sends rays from the screen's edges to the ground. xUnit builds a new instance for
 * each case, so the constructor loads the full hotel into a fresh world and Dispose ends it.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelGame.Tests.Content;

public sealed class PlayAreaInViewTests : IDisposable
{
    /// <summary>What a player must always see: the walls, the doors, the reception, the drink machine and the tool station.</summary>
    private static readonly string[] PlayAreaParts = ["Walls", "Rooms", "Reception", "DrinkMachine", "ToolStation"];

    private readonly TestWorld _test = new();

    public PlayAreaInViewTests() => HotelContent.Load(_test.World);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(700, 1300)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(3440, 1000)]
    public void Every_corner_of_every_piece_of_the_play_area_projects_inside_the_screen(int width, int height)
    {
        Resize(width, height);

        AssertAreaInView();
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(2400, 720)]
    [InlineData(3440, 1000)]
    public void Around_the_lobby_every_edge_of_the_screen_shows_the_hotel_grounds_and_never_the_bare_sky(int width, int height)
    {
        Resize(width, height);
        var camera = _test.World.MainCamera!;
        const int Steps = 8;
        // The bound is inclusive, so i / 8 runs from 0 to 1 in nine steps and an edge is sampled
        // from corner to corner.
        for (var i = 0; i <= Steps; i++)
        {
            foreach (var edge in new[] { new Vector2(i / (float)Steps, 0f), new Vector2(i / (float)Steps, 1f), new Vector2(0f, i / (float)Steps), new Vector2(1f, i / (float)Steps) })
            {
                var ray = camera.ScreenPointToRay(edge * new Vector2(width, height), _test.World.Screen);
                // Solves origin.Y + along * direction.Y = GroundTop. A level or rising ray never
                // comes down to the ground, so it gets infinity, which fails the far-clip check
                // below.
                var along = ray.Direction.Y < 0f ? (HotelSurroundings.GroundTop - ray.Origin.Y) / ray.Direction.Y : float.PositiveInfinity;
                var ground = ray.Origin + (ray.Direction * along);

                Assert.True(
                    along * ray.Direction.Length() < camera.FarClip && MathF.Abs(ground.X) < HotelSurroundings.GroundHalfSize && MathF.Abs(ground.Z) < HotelSurroundings.GroundHalfSize,
                    $"the screen's point {edge} of {width}x{height} looks past the ground, to {ground}");
            }
        }
    }

    [Fact]
    public void The_camera_follows_the_window_back_when_it_narrows_and_returns_when_it_widens_again()
    {
        var camera = _test.World.MainCamera!.Transform;
        Resize(1280, 720);
        var wide = camera.Position;
        var forward = camera.Forward;

        Resize(700, 1300);
        AssertAreaInView();
        var tall = camera.Position;
        Assert.True(Vector3.Distance(wide, tall) > 1f, "a tall window needs the camera further back");
        // A negative dot product with the view direction means that the move from wide to tall
        // goes backwards.
        Assert.True(Vector3.Dot(tall - wide, forward) < 0f, "the camera moves back along its view, not sideways");
        Assert.True(Vector3.Distance(forward, camera.Forward) < 1e-5f, "the camera keeps its direction");

        Resize(1280, 720);
        Assert.True(Vector3.Distance(wide, camera.Position) < 1e-3f);
    }

    private void Resize(int width, int height)
    {
        _test.World.Screen.Width = width;
        _test.World.Screen.Height = height;
        // Callers read the camera straight after, so the update that answers the new size has to
        // run here.
        _test.Tick();
    }

    private void AssertAreaInView()
    {
        var world = _test.World;
        var camera = world.MainCamera!;
        var screen = world.Screen;
        var checkedCorners = 0;
        foreach (var part in PlayAreaParts)
        {
            var shapes = world.Find("Lobby/" + part)!.GetComponentsInChildren<ShapeRenderer>();
            Assert.NotEmpty(shapes);
            foreach (var shape in shapes)
            {
                var toWorld = shape.Transform.LocalToWorld;
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three bits of the index choose a side on each axis of a unit cube around
                    // the offset: corner 5, binary 101, gives (+0.5, -0.5, +0.5). The shape's
                    // matrix then takes it to the world.
                    var local = shape.Offset + new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                    var point = camera.WorldToScreen(Vector3.Transform(local, toWorld), screen);
                    Assert.True(
                        point.Z > camera.NearClip && point.Z < camera.FarClip
                        && point.X >= 0f && point.X <= screen.Width && point.Y >= 0f && point.Y <= screen.Height,
                        $"{part}/{shape.Name} corner {corner} projects to {point} on a {screen.Width}x{screen.Height} screen");
                    checkedCorners++;
                }
            }
        }

        // Guards against a pass that checked next to nothing: at 8 corners a shape, more than 100
        // needs at least 13 shapes.
        Assert.True(checkedCorners > 100);
    }
}
