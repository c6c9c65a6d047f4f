/*
 * Checks that a billboard takes over the camera's orientation on each tick, even as the child of a
 * turned parent.
 */
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Rendering;

public sealed class BillboardTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_billboard_turns_its_face_to_the_camera_every_frame_whatever_its_parent_does()
    {
        var camera = _test.World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 10f, 10f);
        camera.Transform.LookAt(Vector3.Zero);
        _test.World.MainCamera = camera.AddComponent(new Camera());
        var guest = _test.World.CreateObject("Guest");
        var popup = _test.World.CreateObject("Popup", guest.Transform);
        popup.AddComponent(new Billboard());

        guest.Transform.LocalEulerAngles = new Vector3(0f, 135f, 0f);
        _test.Tick();
        // The popup's forward must run parallel to the camera's, not point at the camera.
        // Comparing up as well rules out a roll about that axis, and a dot product above 0.9999
        // allows for rounding of less than one degree.
        Assert.True(Vector3.Dot(popup.Transform.Forward, camera.Transform.Forward) > 0.9999f);
        Assert.True(Vector3.Dot(popup.Transform.Up, camera.Transform.Up) > 0.9999f);

        camera.Transform.Position = new Vector3(-6f, 4f, 2f);
        camera.Transform.LookAt(Vector3.Zero);
        _test.Tick();
        Assert.True(Vector3.Dot(popup.Transform.Forward, camera.Transform.Forward) > 0.9999f);
    }
}
