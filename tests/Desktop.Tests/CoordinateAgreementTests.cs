/*
 * Checks that a point reaches the same pixel by two routes: the engine's WorldToScreen, and
 * raylib's GetWorldToScreenEx given a point and camera converted by RaylibSpace. RaylibScreen
 * turns raylib's answer into the engine's screen terms before the two are compared, with a
 * difference of up to one pixel allowed. Because two routes could agree and both be wrong, other
 * checks pin screen directions, a hand-worked world position and the handedness of a converted
 * matrix. CameraAt serves the tests that need no world; the hierarchy test builds a TestWorld and
 * reads what a RenderList collects from it.
 */
using System.Numerics;
using HotelEngine.Cameras;
using HotelEngine.Rendering;
using HotelEngine.Scene;
using HotelTestSupport;
using Raylib_cs;
using Camera = HotelEngine.Cameras.Camera;
using Transform = HotelEngine.Scene.Transform;

namespace HotelDesktop.Tests;

/// <summary>
/// The engine's own projection (used for taps and screen positions) and what raylib draws through
/// the converted camera agree, so a point lands on screen where the numbers say.
/// </summary>
public sealed class CoordinateAgreementTests
{
    /// <summary>
    /// RaylibScreen projects with these sizes, so a screen used on the engine's side of a
    /// comparison, world.Screen included, must have the same size.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Screen Screen = new() { Width = Width, Height = Height };

    public static TheoryData<Vector3, Vector3> Points() => new()
    {
        // The lobby's view: high in front, looking down at 45 degrees.
        { new Vector3(0f, 12f, -13f), new Vector3(0f, 0f, 0f) },
        { new Vector3(0f, 12f, -13f), new Vector3(6f, 0f, 5f) },
        { new Vector3(0f, 12f, -13f), new Vector3(-7f, 3f, -4f) },
        // A camera turned to look along +x, from the side and below.
        { new Vector3(-10f, 1f, 2f), new Vector3(3f, 4f, -1f) },
        { new Vector3(-10f, 1f, 2f), new Vector3(8f, -2f, 6f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Engine_projection_and_raylib_camera_put_a_point_on_the_same_pixel(Vector3 cameraPosition, Vector3 point)
    {
        // The camera's height picks its target: a row at y 12 looks down at (0, 0, 0.5), one at y
        // 1 looks from (-10, 1, 2) to (5, 3, 2), mostly along +x. A new row in Points gets its
        // target by the same limit of 5.
        var camera = CameraAt(cameraPosition, cameraPosition.Y > 5f ? new Vector3(0f, 0f, 0.5f) : new Vector3(5f, 3f, 2f));

        var engine = camera.WorldToScreen(point, Screen);
        var raylib = RaylibScreen(RaylibSpace.ToRaylib(point), camera);

        // A point behind the camera can also be projected to a pixel, so without this check a
        // small distance would prove little.
        Assert.True(engine.Z > 0f, "the point must be in front of the camera");
        Assert.InRange(Vector2.Distance(new Vector2(engine.X, engine.Y), raylib), 0f, 1f);
    }

    [Fact]
    public void Right_of_the_camera_is_right_on_screen_and_up_is_up()
    {
        var camera = CameraAt(new Vector3(0f, 12f, -13f), Vector3.Zero);
        var centre = RaylibScreen(RaylibSpace.ToRaylib(Vector3.Zero), camera);
        var right = RaylibScreen(RaylibSpace.ToRaylib(new Vector3(2f, 0f, 0f)), camera);
        var above = RaylibScreen(RaylibSpace.ToRaylib(new Vector3(0f, 2f, 0f)), camera);

        Assert.InRange(centre.X, (Width / 2f) - 1f, (Width / 2f) + 1f);
        Assert.True(right.X > centre.X + 50f, $"+x drew at {right.X}, centre at {centre.X}");
        // RaylibScreen has already flipped y; in raylib's own top-left terms the higher point
        // would have the smaller y.
        Assert.True(above.Y > centre.Y + 50f, $"a point above drew at y {above.Y}, centre at {centre.Y} (y up)");
    }

    [Fact]
    public void Converted_transform_draws_an_object_point_where_the_engine_places_it()
    {
        // Rotated, scaled and moved, under a rotated parent: the matrix raylib gets must put each
        // point of the mesh where the engine's transform says it is.
        var camera = CameraAt(new Vector3(0f, 12f, -13f), Vector3.Zero);
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(2f, 0f, 1f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(-1f, 0.5f, 2f);
        child.Transform.LocalEulerAngles = new Vector3(10f, 60f, 5f);
        child.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        var drawn = RaylibSpace.ToRaylib(child.Transform.LocalToWorld);

        foreach (var local in new[] { new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0f, 0.3f), new Vector3(0.2f, -0.5f, -0.5f) })
        {
            var engine = camera.WorldToScreen(child.Transform.TransformPoint(local), Screen);
            // Point and matrix are converted separately and multiplied in raylib's space, so the
            // pixels match only if the two conversions fit each other.
            var raylib = RaylibScreen(Raymath.Vector3Transform(RaylibSpace.ToRaylib(local), drawn), camera);
            Assert.InRange(Vector2.Distance(new Vector2(engine.X, engine.Y), raylib), 0f, 1f);
        }
    }

    /// <summary>Each hierarchy: per level its local position, Euler angles and scale, from the root down.</summary>
    public static TheoryData<string, Vector3[][], Vector3> Hierarchies() => new()
    {
        {
            // Yaw 90 turns the child's +x to the parent's -z, which the parent's (2, 1, 1) scale leaves as it is.
            "yawed under a non-uniform scale",
            [[Vector3.Zero, Vector3.Zero, new(2f, 1f, 1f)], [Vector3.Zero, new(0f, 90f, 0f), Vector3.One]],
            Vector3.UnitX
        },
        {
            "four levels of turns and uneven scales",
            [
                [new(1f, 0f, -2f), new(0f, 30f, 0f), new(1.5f, 1f, 0.5f)],
                [new(0f, 2f, 1f), new(15f, 45f, 0f), new(1f, 2f, 1f)],
                [new(-1f, 0.5f, 0f), new(0f, -60f, 20f), new(0.5f, 0.5f, 3f)],
                [new(0.3f, 0f, 0.7f), new(5f, 200f, 0f), new(2f, 1f, 1f)],
            ],
            new Vector3(0.4f, -0.3f, 0.5f)
        },
    };

    [Theory]
    [MemberData(nameof(Hierarchies))]
    public void The_host_draws_a_point_of_a_deep_object_where_the_engine_puts_it_also_after_the_root_moves(string hierarchy, Vector3[][] levels, Vector3 local)
    {
        using var test = new TestWorld();
        var world = test.World;
        var camera = world.CreateObject("Camera").AddComponent(new Camera(), c => c.FieldOfView = 42f);
        camera.Transform.LocalPosition = new Vector3(0f, 12f, -13f);
        camera.Transform.LookAt(Vector3.Zero);
        world.MainCamera = camera;
        Transform? parent = null;
        foreach (var level in levels)
        {
            // Levels run from the root down, each created under the one before, so parent ends as
            // the deepest object.
            var t = world.CreateObject("Level", parent).Transform;
            (t.LocalPosition, t.LocalEulerAngles, t.LocalScale) = (level[0], level[1], level[2]);
            parent = t;
        }

        parent!.SceneObject.AddComponent<ShapeRenderer>();
        // The camera is a root too, created earlier, so the last root is the hierarchy's first
        // level.
        var root = world.Roots[^1].Transform;
        var list = new RenderList();
        // The first pass leaves the root in place; the second shifts it by (3, 1, -2) and refills
        // the same list. Only the root is touched, so a stale world matrix kept for a deeper level
        // would show up here.
        foreach (var move in new[] { Vector3.Zero, new Vector3(3f, 1f, -2f) })
        {
            root.LocalPosition += move;
            list.Fill(world);

            var engine = parent.TransformPoint(local);
            var drawn = Raymath.Vector3Transform(RaylibSpace.ToRaylib(local), RaylibSpace.ToRaylib(list.Opaque[0].LocalToWorld));
            Assert.True(Vector3.Distance(RaylibSpace.ToRaylib(engine), drawn) < 1e-4f, $"{hierarchy}: the engine has {engine}, the host draws at {RaylibSpace.ToRaylib(drawn)}");
            var onScreen = camera.WorldToScreen(engine, world.Screen);
            Assert.InRange(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), RaylibScreen(drawn, list.Camera!.Value)), 0f, 1f);
        }

        if (levels.Length == 2)
        {
            // Worked by hand for the two-level hierarchy: local (1, 0, 0) turns to (0, 0, -1), the
            // (2, 1, 1) scale leaves it, and the moved root adds (3, 1, -2), giving (3, 1, -3).
            Assert.True(Vector3.Distance(new Vector3(3f, 1f, -3f), parent.TransformPoint(local)) < 1e-4f, $"got {parent.TransformPoint(local)}");
        }
    }

    [Fact]
    public void Converting_a_transform_keeps_its_handedness_so_culling_stays_right()
    {
        var turned = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0.1f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        // Mirroring z on both sides of the matrix multiplies its determinant by -1 twice, so a
        // pure rotation stays at about +1. A mirror on one side only would make it negative and
        // reverse the winding of the triangles.
        Assert.True(RaylibSpace.ToRaylib(turned).GetDeterminant() > 0f);
        Assert.Equal(RaylibSpace.ToRaylib(new Vector3(1f, 2f, 3f)), Raymath.Vector3Transform(Vector3.Zero, RaylibSpace.ToRaylib(turned)));
    }

    private static Camera CameraAt(Vector3 position, Vector3 target)
    {
        var owner = new SceneObject("Camera");
        // The position comes first, as LookAt turns the object from where it stands.
        owner.Transform.LocalPosition = position;
        owner.Transform.LookAt(target);
        return owner.AddComponent(new Camera(), c => c.FieldOfView = 42f);
    }

    /// <summary>Where raylib draws a point of its space, in the engine's screen terms (bottom-left, y up).</summary>
    private static Vector2 RaylibScreen(Vector3 raylibPoint, Camera camera) => RaylibScreen(raylibPoint, CameraView.Of(camera));

    private static Vector2 RaylibScreen(Vector3 raylibPoint, in CameraView camera)
    {
        var topLeft = Raylib.GetWorldToScreenEx(raylibPoint, RaylibSpace.ToRaylib(camera), Width, Height);
        return RaylibSpace.ToEngineScreen(topLeft, Height);
    }
}
