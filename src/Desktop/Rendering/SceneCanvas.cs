using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// Where a frame's meshes are drawn when there is a <see cref="StaticLayer"/>: a framebuffer of the
/// screen's size that keeps a copy of the static picture, colour and depth, the moving meshes drawn
/// over it, and whose colour is then laid on the window. The picture is copied in texture to
/// texture, a copy of memory under a software GL, and mended only where the last frame's meshes
/// drew; only colour goes to the window, by a small shader of ours over the areas laid. A GL
/// shades a blit onto the window (whose rows it keeps the other way up) with code of its own, which
/// a software GL generates anew at every start; ours it keeps in its shader cache.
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
    private uint _depthTexture;
    private int _width;
    private int _height;
    private bool _holdsPicture;

    /// <summary>Whether the GL copies between textures; null until the first copy tells.</summary>
    private bool? _copies;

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

        var whole = pictureChanged || !_holdsPicture;
        if (!CopyIn(layer, whole))
        {
            ScreenFramebuffers.BindForBlit(layer.PictureFramebuffer, _framebuffer);
            if (whole)
            {
                ScreenFramebuffers.BlitWhole(_width, _height, ScreenFramebuffers.ColorBuffer | ScreenFramebuffers.DepthAndStencil);
            }
            else
            {
                ScreenFramebuffers.Blit(_drawnOver, ScreenFramebuffers.ColorBuffer | ScreenFramebuffers.DepthAndStencil);
            }

            Rlgl.DisableFramebuffer();
        }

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
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_colorTexture);
        if (stale is null)
        {
            LaidAreas = null;
            _quad.Draw();
        }
        else
        {
            _laying.Clear();
            _laying.AddAll(stale);
            _laying.AddAll(fresh);
            Rlgl.EnableScissorTest();
            foreach (var area in _laying)
            {
                Rlgl.Scissor(area.Left, area.Bottom, area.Right - area.Left, area.Top - area.Bottom);
                _quad.Draw();
            }

            Rlgl.DisableScissorTest();
            LaidAreas = _laying;
        }

        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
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
        _depthTexture = ScreenFramebuffers.CreateDepth(width, height);
        (_framebuffer, _colorTexture) = ScreenFramebuffers.Create(width, height, _depthTexture);
        _holdsPicture = false;
    }

    /// <summary>
    /// Copies the layer's colour and depth in, whole or where the last frame's meshes drew, texture
    /// to texture; false, having copied nothing for certain, where the GL cannot (the first try tells).
    /// </summary>
    private bool CopyIn(StaticLayer layer, bool whole)
    {
        if (_copies == false)
        {
            return false;
        }

        var asking = _copies is null;
        if (asking)
        {
            _ = GlInfo.TakeError();
        }

        var copied = whole
            ? CopyBoth(layer, new ScreenArea(0, 0, _width, _height))
            : CopyAll(layer, _drawnOver);
        if (asking)
        {
            _copies = copied && GlInfo.TakeError() == 0;
        }

        return _copies == true;
    }

    private bool CopyAll(StaticLayer layer, ScreenAreaSet areas)
    {
        foreach (var area in areas)
        {
            if (!CopyBoth(layer, area))
            {
                return false;
            }
        }

        return true;
    }

    private bool CopyBoth(StaticLayer layer, ScreenArea area)
    {
        var width = area.Right - area.Left;
        var height = area.Top - area.Bottom;
        return GlInfo.CopyTexture(layer.PictureTexture, _colorTexture, area.Left, area.Bottom, width, height)
            && GlInfo.CopyTexture(layer.DepthTexture, _depthTexture, area.Left, area.Bottom, width, height);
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
