/*
 * Checks whether a shape counts as visible to a camera. The constructor sets a 1600 by 900 screen
 * and a camera at the origin, turned by 90 degrees about Y so that it looks along positive X. Each
 * test then places a shape and asks IsVisibleFrom.
 */
using System.Numerics;
using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Utility;

public sealed class RendererHelperTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly Camera _camera;

    public RendererHelperTests()
    {
        _test.World.Screen.Width = 1600;
        _test.World.Screen.Height = 900;
        _camera = _test.World.CreateObject("Camera").AddComponent(new Camera(), c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.5f;
            c.FarClip = 50f;
        });
        _camera.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// At distance 10 the view reaches 10 * tan(30°) = 5.77 up and, times 16/9, 10.26 sideways. A
    /// box touching the view is enough: at 50.4 with size 1 it starts at 49.9, before the far plane
    /// at 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 1f, true)]
    [InlineData(-10f, 0f, 0f, 1f, false)]
    [InlineData(0.2f, 0f, 0f, 0.1f, false)]
    [InlineData(60f, 0f, 0f, 1f, false)]
    [InlineData(50.4f, 0f, 0f, 1f, true)]
    [InlineData(10f, 6.7f, 0f, 1f, false)]
    [InlineData(10f, 6.7f, 0f, 2f, true)]
    [InlineData(10f, 0f, 11.5f, 1f, false)]
    [InlineData(10f, 0f, -10f, 1f, true)]
    public void IsVisibleFrom_tests_the_shapes_box_against_the_six_planes_of_the_view(float x, float y, float z, float size, bool visible)
    {
        var shape = _test.World.CreateObject("Shape").AddComponent<ShapeRenderer>();
        shape.Transform.LocalPosition = new Vector3(x, y, z);
        shape.Transform.LocalScale = new Vector3(size);

        Assert.Equal(visible, shape.IsVisibleFrom(_camera));
    }

    [Fact]
    public void IsVisibleFrom_follows_the_offset_of_the_shape()
    {
        // Offset and position add up to Z 10, inside the view; without the offset the shape sits
        // at -20, outside it.
        var shape = _test.World.CreateObject("Shape").AddComponent(new ShapeRenderer(), s => s.Offset = new Vector3(0f, 0f, 30f));
        shape.Transform.LocalPosition = new Vector3(10f, 0f, -20f);

        Assert.True(shape.IsVisibleFrom(_camera));
        shape.Offset = Vector3.Zero;
        Assert.False(shape.IsVisibleFrom(_camera));
    }
}
