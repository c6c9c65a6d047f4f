using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// Where a frame's meshes are drawn when there is a <see cref="StaticLayer"/>: a framebuffer of the
/// screen's size that keeps a copy of the static picture, colour and depth, the moving meshes drawn
/// over it, and whose colour is then laid on the window. Under a software GL copying the picture in
/// is a copy of memory, where laying its depth on the window was a pass of a shader over every pixel
/// the moving meshes may reach; so the copy is mended only where the last frame's meshes drew, and
/// only colour goes to the window. Where the GL refuses to blit onto the window, a full-screen pass
/// of a small shader lays the colour instead.
/// </summary>
internal sealed unsafe class SceneCanvas : IDisposable
{
    private const string FragmentSource = """
        #version 330
        uniform sampler2D canvas;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texelFetch(canvas, ivec2(gl_FragCoord.xy), 0).rgb, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly ScreenQuad _quad = new();
    private readonly ScreenAreaSet _drawnOver = new();
    private readonly ScreenAreaSet _laying = new();
    private uint _framebuffer;
    private uint _colorTexture;
    private int _width;
    private int _height;
    private bool _holdsPicture;
    private bool? _blits;

    /// <summary>Where the last <see cref="Present"/> laid the canvas on the window; null when it laid the whole of it.</summary>
    public ScreenAreaSet? LaidAreas { get; private set; }

    public SceneCanvas()
    {
        _shader = Raylib.LoadShaderFromMemory(ScreenQuad.VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The scene canvas's shader did not compile.");
        }
    }

    /// <summary>
    /// Directs drawing into the canvas, which then holds the picture of <paramref name="layer"/>
    /// everywhere: copied in whole when <paramref name="pictureChanged"/> (or the size did), else
    /// only where the meshes drawn since the last <see cref="Begin"/> landed.
    /// </summary>
    public void Begin(StaticLayer layer, bool pictureChanged)
    {
        if (layer.Width != _width || layer.Height != _height)
        {
            Resize(layer.Width, layer.Height);
        }

        ScreenFramebuffers.BindForBlit(layer.PictureFramebuffer, _framebuffer);
        if (pictureChanged || !_holdsPicture)
        {
            ScreenFramebuffers.BlitWhole(_width, _height, ScreenFramebuffers.ColorBuffer | ScreenFramebuffers.DepthAndStencil);
        }
        else
        {
            ScreenFramebuffers.Blit(_drawnOver, ScreenFramebuffers.ColorBuffer | ScreenFramebuffers.DepthAndStencil);
        }

        Rlgl.DisableFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        _holdsPicture = true;
    }

    /// <summary>Drawing goes back to the window; what was drawn since <see cref="Begin"/> landed within <paramref name="drawnOver"/>.</summary>
    public void End(ScreenAreaSet drawnOver)
    {
        Rlgl.DisableFramebuffer();
        _drawnOver.Clear();
        _drawnOver.AddAll(drawnOver);
    }

    /// <summary>
    /// Lays the canvas's colour on the window over <paramref name="stale"/> and <paramref name="fresh"/>
    /// (the window holding the last frame everywhere else), or over the whole window when
    /// <paramref name="stale"/> is null.
    /// </summary>
    public void Present(ScreenAreaSet? stale, ScreenAreaSet fresh)
    {
        LaidAreas = null;
        if (_blits != false)
        {
            _ = GlInfo.TakeError();
            ScreenFramebuffers.BindForBlit(_framebuffer, 0);
            if (stale is null)
            {
                ScreenFramebuffers.BlitWhole(_width, _height, ScreenFramebuffers.ColorBuffer);
            }
            else
            {
                _laying.Clear();
                _laying.AddAll(stale);
                _laying.AddAll(fresh);
                ScreenFramebuffers.Blit(_laying, ScreenFramebuffers.ColorBuffer);
                LaidAreas = _laying;
            }

            Rlgl.DisableFramebuffer();

            // Asked once: a GL that takes the first blit takes them all.
            _blits ??= GlInfo.TakeError() == 0;
            if (_blits == true)
            {
                return;
            }

            LaidAreas = null;
        }

        Rlgl.DisableDepthTest();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_colorTexture);
        _quad.Draw();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableDepthTest();
    }

    /// <summary>Lays the canvas over <paramref name="pixel"/> of a screen of this size, so that a GL that makes its drawing code on first use has that of <see cref="Present"/> ready.</summary>
    public void WarmUp(int width, int height, ScreenAreaSet pixel)
    {
        if (width != _width || height != _height)
        {
            Resize(width, height);
        }

        Present(pixel, pixel);
    }

    public void Dispose()
    {
        Release();
        _quad.Dispose();
        Raylib.UnloadShader(_shader);
    }

    private void Resize(int width, int height)
    {
        Release();
        _width = width;
        _height = height;
        (_framebuffer, _colorTexture) = ScreenFramebuffers.Create(width, height, ScreenFramebuffers.CreateDepth(width, height));
        _holdsPicture = false;
    }

    private void Release()
    {
        if (_framebuffer == 0)
        {
            return;
        }

        // Unloading the framebuffer unloads its depth texture too.
        Rlgl.UnloadTexture(_colorTexture);
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
    }
}
