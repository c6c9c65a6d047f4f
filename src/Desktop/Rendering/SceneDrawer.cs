using System.Numerics;
using HotelEngine.Rendering;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws the render list's meshes through its camera, lit by its light: opaque ones first, nearest
/// first, then the see-through ones over them, farthest first. With <see cref="Batching"/> (the
/// default) they go in a few merged draws (<see cref="MeshBatcher"/>), the static ones kept in a
/// <see cref="StaticLayer"/> when there is one and the moving ones drawn over a copy of it
/// (<see cref="SceneCanvas"/>); without, one raylib draw each
/// (<see cref="MeshByMeshDrawer"/>), to measure against. The first frame goes straight onto the
/// window, as without a layer: the layer and its canvas are made, and their drawing code readied by
/// the GL, from the second on, so that the first frame shows without waiting for them.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader = new(LitShader.MergedVertexSource);
    private readonly MeshBatcher _batcher;
    private readonly bool _keepsPicture;
    private readonly MovingMeshAreas _movingAreas;
    private StaticLayer? _layer;
    private SceneCanvas? _canvas;
    private MeshByMeshDrawer? _oneByOne;

    /// <summary>Whether a frame with a camera has been drawn: the static picture is kept from the next one on.</summary>
    private bool _drewFirstFrame;

    /// <summary>With <paramref name="staticLayer"/> the static meshes are drawn once and their picture kept (see <see cref="StaticLayer"/>).</summary>
    public SceneDrawer(bool staticLayer)
    {
        _batcher = new MeshBatcher(_meshes);
        _keepsPicture = staticLayer;
        _movingAreas = new MovingMeshAreas(_meshes);
    }

    public bool Batching { get; set; } = true;

    /// <summary>
    /// Whether drawing <paramref name="list"/> lays the colour of the static picture, with the moving
    /// meshes over it, over the whole screen (or all of it that changed): clearing the screen first would be wasted.
    /// </summary>
    public bool LaysWholeScreen(RenderList list) => Batching && _keepsPicture && _drewFirstFrame && list.Camera is not null;

    /// <summary>Draw calls of the last frame's meshes.</summary>
    public int DrawCalls => Batching ? _batcher.DrawCalls : _oneByOne?.DrawCalls ?? 0;

    /// <summary>Where this frame's moving meshes may have landed, when the static picture was laid under them.</summary>
    public ScreenAreaSet MovingAreas => _movingAreas.Areas;

    /// <summary>Where the last <see cref="Draw"/> laid the scene anew when it laid the static picture, areas that never overlap; null when it laid the whole screen.</summary>
    public ScreenAreaSet? LaidAreas => _canvas?.LaidAreas;

    /// <summary>
    /// Draws the meshes of <paramref name="list"/> on a screen of this size, under <paramref name="veil"/>
    /// (a colour and its opacity, none when transparent); nothing when it has no camera. With
    /// <paramref name="stale"/>, the screen still holds the static picture everywhere else (as the
    /// last frame left it), and the scene is laid again only there and where this frame's moving
    /// meshes land, unless the picture changed.
    /// </summary>
    public void Draw(RenderList list, int screenWidth, int screenHeight, Color veil, ScreenAreaSet? stale = null, OpaqueUiCover? cover = null)
    {
        if (list.Camera is not { } camera)
        {
            return;
        }

        var view = RaylibSpace.ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        var light = list.Light;
        var shader = Batching ? _shader : (_oneByOne ??= new MeshByMeshDrawer(_meshes)).Shader;
        shader.Begin(
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()),
            RaylibSpace.ToRaylib(light.Direction),
            light.Color,
            ColorConversion.ToVector(light.AmbientColor),
            view.Position,
            ColorConversion.ToVector4(veil));
        if (LaysWholeScreen(list))
        {
            _layer ??= new StaticLayer();
            _canvas ??= new SceneCanvas();
            if (!_layer.IsCurrent(list, camera, veil, screenWidth, screenHeight))
            {
                _layer.BeginRedraw(list, camera, veil, screenWidth, screenHeight);
                _batcher.Draw(list, camera, screenHeight, MeshSelection.Static);
                _layer.EndRedraw();
            }

            var pictureChanged = _layer.TakeChange();
            _movingAreas.Measure(list, camera, screenWidth, screenHeight, cover);
            _canvas.Begin(_layer, pictureChanged);
            _shader.Bind();
            _batcher.Draw(list, camera, screenHeight, MeshSelection.Moving, _movingAreas);
            Rlgl.DisableVertexArray();
            _canvas.End(_movingAreas.Areas);
            _canvas.Present(pictureChanged ? null : stale, _movingAreas.Areas);
        }
        else if (Batching)
        {
            _batcher.Draw(list, camera, screenHeight, MeshSelection.All);
            Rlgl.DisableVertexArray();
            _drewFirstFrame = true;
        }
        else
        {
            _oneByOne!.Draw(list, camera, screenHeight);
        }

        Rlgl.DisableShader();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws nothing visible the way the first frame draws its meshes, onto the window: a GL that
    /// compiles its drawing code on first use (as Mesa's software GL does) then has it ready.
    /// </summary>
    public void WarmUp()
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
        _shader.Begin(Matrix4x4.Identity, -Vector3.UnitY, Vector3.One, Vector3.One, Vector3.UnitZ, Vector4.Zero);
        _batcher.WarmUp();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _oneByOne?.Dispose();
        _canvas?.Dispose();
        _layer?.Dispose();
        _batcher.Dispose();
        _shader.Dispose();
    }
}
