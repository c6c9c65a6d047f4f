/*
 * Checks small visual components: camera fitting, billboards, spinning objects and radial images.
 * Each test puts the component on an object in the fixture's world, steps time where the effect
 * needs it, and compares the resulting angle, direction or material value. Directions are compared
 * through dot products, where 1 means the same way, so rounding in the rotations does no harm.
 */
using System.Numerics;

namespace HotelGame.Tests.UI;

public sealed class VisualHelperTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The vertical angle is 2 * atan(tan(horizontal / 2) / aspect). For 90 degrees at aspect 2
    /// that is 2 * atan(0.5) = 53.130, and at aspect 1 both angles are equal.
    /// </summary>
    [Theory]
    [InlineData(120f, 16f / 9f, 88.507f)]
    [InlineData(90f, 1f, 90f)]
    [InlineData(90f, 2f, 53.130f)]
    public void The_camera_fitter_keeps_the_horizontal_field_of_view_at_any_aspect(float horizontal, float aspect, float vertical)
    {
        Assert.Equal(vertical, CameraScale.VerticalFieldOfView(horizontal, aspect), 2);
    }

    [Fact]
    public void The_camera_fitter_sets_the_main_camera_when_it_starts_and_when_the_window_changes_shape()
    {
        var camera = _ui.World.CreateObject("Camera").AddComponent(new Camera());
        _ui.World.MainCamera = camera;
        _ui.World.CreateObject("Fitter").AddComponent(new CameraScale(), c => c.horizontalFOV = 90f);

        _ui.Test.Tick();
        Assert.Equal(CameraScale.VerticalFieldOfView(90f, 16f / 9f), camera.FieldOfView, 3);

        // The fixture's screen is 1920 by 1080, so this makes it square and the vertical angle
        // must become the horizontal 90.
        _ui.World.Screen.Width = 1080;
        _ui.Test.Tick();
        Assert.Equal(90f, camera.FieldOfView, 3);
    }

    [Fact]
    public void A_billboard_faces_the_main_camera_every_frame()
    {
        var camera = _ui.World.CreateObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 10f, -10f);
        _ui.World.MainCamera = camera.AddComponent(new Camera());
        var bubble = _ui.World.CreateObject("Bubble");
        bubble.AddComponent(new LookAtCamera());

        _ui.Test.Tick();
        // Moved after the first tick, so a billboard that turned only once at its start would now
        // look past the camera.
        bubble.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        _ui.Test.Tick();

        var towardCamera = Vector3.Normalize(camera.Transform.Position - bubble.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(bubble.Transform.Forward, towardCamera), 4);
    }

    [Fact]
    public void The_rotation_animation_turns_whole_turns_at_its_speed_loop_after_loop()
    {
        var spinner = _ui.World.CreateObject("Coin");
        spinner.AddComponent(new RotationAnimation(), r =>
        {
            r._speed = 360f;
            r._direction = new Vector3(0f, 0.25f, 0f);
        });
        _ui.Test.Tick();

        // A quarter turn at 360 degrees a second takes 0.25 seconds per loop. The first loop turns
        // forward from +Z to +X and the second goes on to -Z, so a loop that restarted from the
        // initial rotation would fail the second check.
        _ui.Test.Run(0.25f);
        Assert.Equal(1f, Vector3.Dot(spinner.Transform.Forward, Vector3.UnitX), 3);
        _ui.Test.Run(0.25f);
        Assert.Equal(1f, Vector3.Dot(spinner.Transform.Forward, -Vector3.UnitZ), 3);
    }

    /// <summary>
    /// With either value at zero the rotation must stay exactly the identity; the comparison would
    /// also fail on a NaN from a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(360f, 0f)]
    public void A_rotation_animation_without_speed_or_turn_stands_still(float speed, float turn)
    {
        var spinner = _ui.World.CreateObject("Coin");
        spinner.AddComponent(new RotationAnimation(), r =>
        {
            r._speed = speed;
            r._direction = new Vector3(0f, turn, 0f);
        });

        _ui.Test.Run(0.5f);

        Assert.Equal(Quaternion.Identity, spinner.Transform.LocalRotation);
    }

    [Fact]
    public void A_radial_image_hands_its_size_to_its_material_when_enabled_only()
    {
        // Built outside the world and spawned when complete, so the rectangle has its size by the
        // time the image is enabled.
        var ring = new SceneObject("Ring");
        var rect = ring.AddComponent(new RectTransform(), r => r.SizeDelta = new Vector2(120f, 80f));
        var image = ring.AddComponent(new RadialImage());
        _ui.World.Spawn(ring);
        var width = MaterialProperties.PropertyToId("_Width");
        var height = MaterialProperties.PropertyToId("_Height");

        Assert.Equal((120f, 80f), (image.Material.GetFloat(width), image.Material.GetFloat(height)));
        Assert.Equal(ImageFill.Radial, image.Fill);

        rect.SizeDelta = new Vector2(60f, 60f);
        // A later resize does not reach the material by itself: it keeps 120 until the image is
        // switched off and on again.
        Assert.Equal(120f, image.Material.GetFloat(width));
        image.Enabled = false;
        image.Enabled = true;
        Assert.Equal(60f, image.Material.GetFloat(width));
    }
}
