using HotelEngine.Rendering;
using HotelEngine.Services;
using HotelEngine.UI;
using Raylib_cs;
using Color = HotelEngine.Rendering.Color;

namespace HotelDesktop;

/// <summary>
/// Draws one frame from a <see cref="RenderList"/> and from nothing else: the camera's background,
/// the meshes, then the texts over them. The window and the drawing benchmark share it. The fonts
/// and the UI's textures are loaded, and the UI's drawing readied, at the first frame that draws any
/// UI: the game's first frame has none, and shows without waiting for them.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Color s_noCameraBackground = new(0.12f, 0.12f, 0.15f);

    private readonly PlatformLog _log;
    private readonly SceneDrawer _scene;
    private readonly Func<FontSet.Glyphs> _glyphs;
    private TextDrawer? _texts;
    private UiDrawer? _ui;
    private readonly BackBufferProbe _backBuffer = new();
    private readonly OpaqueUiCover _cover = new();
    private ScreenAreaSet _drawnOver = new();
    private ScreenAreaSet _drawingOver = new();

    /// <summary>As <see cref="_drawnOver"/> and <see cref="_drawingOver"/>, but for the UI: what a frame drew over the static picture that the next may not draw again.</summary>
    private ScreenAreaSet _changedOver = new();
    private ScreenAreaSet _changingOver = new();
    private Color _lastVeil;

    /// <summary>Whether the screen holds the static picture but where <see cref="_drawnOver"/> says the last frame drew over it.</summary>
    private bool _pictureKept;

    /// <summary>
    /// Loads the drawing's meshes, shaders and fonts. Without <paramref name="multisampling"/> the
    /// static meshes are drawn once and kept as a picture (a picture would lose the smoothing).
    /// </summary>
    public FrameDrawer(PlatformLog log, bool multisampling)
        : this(log, multisampling, FontSet.Rasterise)
    {
    }

    /// <summary>As <see cref="FrameDrawer(PlatformLog, bool)"/>, with the fonts' glyphs from <paramref name="glyphs"/>, asked for at the first frame that draws UI.</summary>
    public FrameDrawer(PlatformLog log, bool multisampling, Func<FontSet.Glyphs> glyphs)
    {
        _log = log;
        _scene = new SceneDrawer(staticLayer: !multisampling);
        _glyphs = glyphs;
    }

    /// <summary>Whether meshes of one kind are drawn together (see <see cref="MeshBatcher"/>).</summary>
    public bool Batching
    {
        get => _scene.Batching;
        set => _scene.Batching = value;
    }

    /// <summary>Draw calls of the last frame's meshes.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>
    /// Draws <paramref name="list"/> on a screen of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// A plain translucent panel over the whole screen under all other UI (the veil behind a pop-up)
    /// is laid by the meshes' own shading, with batching, rather than as a pass of its own, once it
    /// stands still (a frame as it was the frame before).
    /// </summary>
    public void Draw(RenderList list, int width, int height)
    {
        var ui = list.Ui;
        var veil = Color.Clear;
        var candidate = ui.Length > 0 && IsVeil(ui[0], width, height) ? ui[0].Color : Color.Clear;

        // While a veil fades it is laid as a panel: folded in, every frame of the fade would draw the static picture anew.
        if (Batching && list.Camera is not null && candidate.A > 0f && candidate == _lastVeil)
        {
            veil = candidate;
            ui = ui[1..];
        }

        _lastVeil = candidate;

        _backBuffer.BeginFrame();
        var layered = _scene.LaysWholeScreen(list);
        if (!layered)
        {
            var background = list.Camera?.BackgroundColor ?? s_noCameraBackground;
            Raylib.ClearBackground(ColorConversion.ToRaylib(ColorConversion.UnderVeil(background, veil)));
        }

        // Where the back buffer keeps the last frame, the scene is laid again only where that frame
        // drew over the static picture; and where its UI is drawn again as it was, not even there.
        var kept = layered && _pictureKept && _backBuffer.Kept;
        var uiKept = kept && (_ui?.IsAsLastDrawn(ui) ?? ui.IsEmpty);
        _cover.Find(ui, width, height);
        _scene.Draw(list, width, height, veil, kept ? (uiKept ? _changedOver : _drawnOver) : null, _cover);
        _drawingOver.Clear();
        _changingOver.Clear();
        if (layered)
        {
            _drawingOver.AddAll(_scene.MovingAreas);
            _changingOver.AddAll(_scene.MovingAreas);
        }

        // The UI as it was is still on the screen but where the scene was laid anew under it.
        if (uiKept && _scene.LaidAreas is { } laid)
        {
            _ui?.DrawWithin(laid, width, height, _drawingOver);
        }
        else if (_ui is not null || !ui.IsEmpty)
        {
            Ui().Draw(ui, width, height, _drawingOver);
        }

        _pictureKept = layered;
    }

    /// <summary>Ends a frame drawn by <see cref="Draw"/>, just before it is shown.</summary>
    public void EndFrame(int height)
    {
        _backBuffer.EndFrame(height);
        (_drawnOver, _drawingOver) = (_drawingOver, _drawnOver);
        (_changedOver, _changingOver) = (_changingOver, _changedOver);
    }

    /// <summary>A frame went by without <see cref="Draw"/> (a minimised window): the next one lays the whole picture.</summary>
    public void SkipFrame()
    {
        _pictureKept = false;
        _backBuffer.Skip();
    }

    /// <summary>
    /// Draws nothing visible the way the first frame draws, so that a GL that compiles its drawing
    /// code on first use has it ready before the first frame; the first frame clears what it leaves.
    /// </summary>
    public void WarmUp() => _scene.WarmUp();

    /// <summary>The frame rate, small, in the bottom-left corner.</summary>
    public void DrawFrameRate(int framesPerSecond, int width, int height)
    {
        var area = ScreenArea.Around(Texts().DrawFrameRate(framesPerSecond, width, height), 2f, width, height);
        _drawingOver.Add(area);
        _changingOver.Add(area);
    }

    public void Dispose()
    {
        _ui?.Dispose();
        _texts?.Dispose();
        _scene.Dispose();
    }

    private TextDrawer Texts() => _texts ??= new TextDrawer(FontSet.Upload(_glyphs(), _log));

    /// <summary>The UI's drawer, made at its first use with its drawing readied (see <see cref="UiDrawer.WarmUp"/>).</summary>
    private UiDrawer Ui()
    {
        if (_ui is null)
        {
            _ui = new UiDrawer(Texts());
            _ui.WarmUp();
        }

        return _ui;
    }

    /// <summary>Whether the item is a plain panel, square-cornered, that covers the whole screen.</summary>
    private static bool IsVeil(in UiDrawItem item, int width, int height) =>
        item.Kind == UiDrawItemKind.Image && item.Sprite is null && item.Fill == ImageFill.Whole && item.CornerRadius < 0.5f
        && item.ScreenRect.Min.X <= 0f && item.ScreenRect.Min.Y <= 0f && item.ScreenRect.Max.X >= width && item.ScreenRect.Max.Y >= height;
}
