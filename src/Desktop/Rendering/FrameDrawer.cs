using HotelEngine.Rendering;
using HotelEngine.Services;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws one frame from a <see cref="RenderList"/> and from nothing else: the camera's background,
/// the meshes, then the texts over them. The window and the drawing benchmark share it.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Color s_noCameraBackground = new(0.12f, 0.12f, 0.15f);

    private readonly SceneDrawer _scene;
    private readonly TextDrawer _texts;
    private readonly UiDrawer _ui;

    /// <summary>
    /// Loads the drawing's meshes, shaders and fonts. Without <paramref name="multisampling"/> the
    /// static meshes are drawn once and kept as a picture (a picture would lose the smoothing).
    /// </summary>
    public FrameDrawer(PlatformLog log, bool multisampling)
        : this(log, multisampling, FontSet.Rasterise())
    {
    }

    /// <summary>As <see cref="FrameDrawer(PlatformLog, bool)"/>, with the fonts' <paramref name="glyphs"/> rasterised beforehand.</summary>
    public FrameDrawer(PlatformLog log, bool multisampling, FontSet.Glyphs glyphs)
    {
        _scene = new SceneDrawer(staticLayer: !multisampling);
        _texts = new TextDrawer(FontSet.Upload(glyphs, log));
        _ui = new UiDrawer(_texts);
    }

    /// <summary>Whether meshes of one kind are drawn together (see <see cref="MeshBatcher"/>).</summary>
    public bool Batching
    {
        get => _scene.Batching;
        set => _scene.Batching = value;
    }

    /// <summary>Draw calls of the last frame's meshes.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>Draws <paramref name="list"/> on a screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        Raylib.ClearBackground(ColorConversion.ToRaylib(list.Camera?.BackgroundColor ?? s_noCameraBackground));
        _scene.Draw(list, width, height);
        _ui.Draw(list.Ui, height);
    }

    /// <summary>
    /// Draws nothing visible the way a frame of this size draws, so that a GL that compiles its
    /// drawing code on first use has it ready before the first frame; the first frame clears what it leaves.
    /// </summary>
    public void WarmUp(int width, int height)
    {
        _scene.WarmUp(width, height);
        _ui.WarmUp();
    }

    /// <summary>The frame rate, small, in the bottom-left corner.</summary>
    public void DrawFrameRate(int framesPerSecond, int width, int height) => _texts.DrawFrameRate(framesPerSecond, width, height);

    public void Dispose()
    {
        _ui.Dispose();
        _texts.Dispose();
        _scene.Dispose();
    }
}
