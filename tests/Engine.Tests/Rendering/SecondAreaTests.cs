/*
 * Checks that the world draws and taps only what the current view can see, while objects out of
 * view keep running. Views compete by Priority and the highest one drives the main camera, so a
 * test switches areas by raising a priority. Drawn reads the world's own render list and TapCentre
 * casts a ray through the middle of the screen; both are read after a Tick, which brings camera
 * and list up to date.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Rendering;

/// <summary>
/// A lobby at the origin and a second area 1,000 units away along +x, each with its own view; the
/// area's view looks back toward the lobby, which lies far past its far plane.
/// </summary>
public sealed class SecondAreaTests : IDisposable
{
    private const int TappableLayer = 2;

    private readonly TestWorld _test = new();
    private readonly ShapeRenderer _lobbyShape;
    private readonly ShapeRenderer _areaShape;
    private readonly VirtualCamera _areaView;
    private readonly RaycastHit[] _hits = new RaycastHit[4];

    public SecondAreaTests()
    {
        var world = _test.World;
        world.MainCamera = world.CreateObject("Main Camera").AddComponent<Camera>();
        var lobby = world.CreateObject("Lobby");
        _lobbyShape = Tappable("Desk", lobby, Vector3.Zero);
        // Stands at z = 10 and is turned round to look along -z at the desk. Its priority of 10
        // beats the area view's 0, so the lobby is shown first.
        View(lobby, new Vector3(0f, 0f, 10f), yaw: 180f, priority: 10);

        var area = world.CreateObject("Area");
        area.Transform.Position = new Vector3(1000f, 0f, 0f);
        _areaShape = Tappable("Bed", area, new Vector3(-10f, 0f, 0f));
        // Yaw -90 looks along -x, so the bed, 10 units ahead at x = 990, is in front of the far
        // plane at x = 950.
        _areaView = View(area, Vector3.Zero, yaw: -90f, priority: 0);
        _areaView.FarClip = 50f;
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Only_the_area_in_view_is_drawn_and_tapped_and_the_other_keeps_running()
    {
        _test.Tick();
        Assert.Equal([_lobbyShape.Transform.Position], Drawn());
        Assert.Same(_lobbyShape.Transform, TapCentre());

        _areaView.Priority = 20;
        _test.Tick();

        // The lobby lies straight ahead of the area's view, but 990 units past its far plane.
        Assert.Equal([_areaShape.Transform.Position], Drawn());
        Assert.Same(_areaShape.Transform, TapCentre());
        _areaShape.SceneObject.SetActive(false);
        _test.Tick();
        Assert.Empty(Drawn());
        // With the bed gone nothing stands between the view and the lobby's desk on the same line,
        // so a null here shows that the tap ends at the far plane.
        Assert.Null(TapCentre());

        var counter = _lobbyShape.GetComponent<StepCounter>()!;
        var steps = counter.Steps;
        _test.Tick(3);
        Assert.True(_lobbyShape.IsActiveAndEnabled && _lobbyShape.GetComponent<BoxCollider>()!.IsActiveAndEnabled);
        Assert.True(counter.Steps > steps, "the lobby's components still run while it is out of view");
    }

    [Fact]
    public void Meshes_beside_behind_or_past_the_far_plane_are_left_out_and_a_big_one_reaching_in_is_kept()
    {
        var world = _test.World;
        // The lobby's view is in charge, at z = 10 looking along -z: z = -20 is 30 units ahead, z
        // = 20 is behind and z = -250 is 260 away. The last case has its centre outside the view,
        // but at size 60 it spans x from 30 to 90 and reaches in, so testing centres alone would
        // lose it.
        var root = world.CreateObject("Around");
        (Vector3 Position, float Size, bool Seen)[] cases =
        [
            (new Vector3(0f, 0f, -20f), 1f, true),
            (new Vector3(0f, 0f, 20f), 1f, false),
            (new Vector3(0f, 0f, -250f), 1f, false),
            (new Vector3(40f, 0f, -20f), 1f, false),
            (new Vector3(0f, 40f, -20f), 1f, false),
            (new Vector3(60f, 0f, -20f), 60f, true),
        ];
        foreach (var (position, size, _) in cases)
        {
            var shape = world.CreateObject("Case", root.Transform).AddComponent<ShapeRenderer>();
            shape.Transform.Position = position;
            shape.Transform.LocalScale = new Vector3(size);
        }

        _test.Tick();

        var drawn = Drawn();
        foreach (var (position, _, seen) in cases)
        {
            // Only membership is checked, as the lobby's desk is drawn too. The root is at the
            // origin, so a drawn mesh has exactly the position it was given.
            Assert.True(seen == drawn.Contains(position), $"{position}: {string.Join(" ", drawn)}");
        }
    }

    private ShapeRenderer Tappable(string name, SceneObject parent, Vector3 localPosition)
    {
        var owner = _test.World.CreateObject(name, parent.Transform);
        owner.Transform.LocalPosition = localPosition;
        owner.AddComponent(new BoxCollider(), c => c.Layer = TappableLayer);
        owner.AddComponent<StepCounter>();
        return owner.AddComponent<ShapeRenderer>();
    }

    private VirtualCamera View(SceneObject parent, Vector3 localPosition, float yaw, int priority)
    {
        var owner = _test.World.CreateObject(parent.Name + " View", parent.Transform);
        owner.Transform.LocalPosition = localPosition;
        owner.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return owner.AddComponent(new VirtualCamera(), c => c.Priority = priority);
    }

    private List<Vector3> Drawn() => [.. _test.World.RenderList.Opaque.ToArray().Select(item => item.LocalToWorld.Translation)];

    private Transform? TapCentre()
    {
        var world = _test.World;
        var centre = new Vector2(world.Screen.Width * 0.5f, world.Screen.Height * 0.5f);
        // No limit comes from the distance passed here, so what bounds the tap is the camera. The
        // mask 1 << 2 lets only the tappable layer be hit.
        var count = world.Physics.Raycast(world.MainCamera!, centre, world.Screen, float.MaxValue, _hits, 1 << TappableLayer);
        return count > 0 ? _hits[0].Transform : null;
    }
}
