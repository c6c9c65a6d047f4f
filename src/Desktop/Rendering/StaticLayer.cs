using HotelEngine.Rendering;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The picture of the static meshes (colour and depth), drawn once into a framebuffer of the
/// screen's size and laid on every frame while the static set, the camera, the light, the veil
/// over the scene and the screen stay as they were. The meshes that move are then drawn over it, hidden where a static
/// mesh is nearer. Under a GL that draws on the CPU this spares the bulk of a frame; it has no
/// multisampling, so the host keeps it for windows without, and smooths the picture's edges
/// instead each time it is drawn (<see cref="EdgeSmoothing"/>). The picture is laid by a framebuffer
/// blit, which a software GL does as a plain copy of memory; where the GL refuses that blit (the
/// window's depth format differs from the layer's), by a full-screen pass of a small shader.
/// </summary>
internal sealed unsafe class StaticLayer : IDisposable
{
    private const string FragmentSource = """
        #version 330
        uniform sampler2D layerColor;
        uniform sampler2D layerDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 texel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(layerColor, texel, 0);
            gl_FragDepth = texelFetch(layerDepth, texel, 0).r;
        }
        """;

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;
    private const int DepthAndStencil = 0x0100 | 0x0400;
    private const int Rgba8 = 0x8058;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const int Depth24Stencil8 = 0x88F0;
    private const uint DepthStencil = 0x84F9;
    private const uint UnsignedInt248 = 0x84FA;

    /// <summary>rlgl's blit, whose Raylib-cs binding takes no arguments.</summary>
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> s_blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(
            NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "rlBlitFramebuffer");

    private readonly Shader _shader;
    private readonly int _colorLocation;
    private readonly int _depthLocation;
    private readonly ScreenQuad _quad = new();
    private readonly EdgeSmoothing _smoothing = new();
    private uint _framebuffer;
    private uint _colorTexture;
    private uint _depthTexture;
    private uint _smoothFramebuffer;
    private uint _smoothColorTexture;
    private int _width;
    private int _height;
    private (int Version, CameraView Camera, LightView Light, HotelEngine.Rendering.Color Veil) _drawnFor;
    private bool _valid;
    private bool? _blits;

    /// <summary>Whether a picture has been laid on the window yet: until then smoothing waits, so that the first frame does not wait for its shader.</summary>
    private bool _shown;

    /// <summary>Whether the picture waits to be smoothed; it is laid unsmoothed meanwhile.</summary>
    private bool _smoothingDue;

    public StaticLayer()
    {
        _shader = Raylib.LoadShaderFromMemory(ScreenQuad.VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The static layer's shader did not compile.");
        }

        _colorLocation = Raylib.GetShaderLocation(_shader, "layerColor");
        _depthLocation = Raylib.GetShaderLocation(_shader, "layerDepth");
    }

    /// <summary>Whether the picture still shows <paramref name="list"/>'s static meshes on a screen of this size.</summary>
    public bool IsCurrent(RenderList list, in CameraView camera, HotelEngine.Rendering.Color veil, int width, int height) =>
        _valid && width == _width && height == _height && _drawnFor == (list.StaticVersion, camera, list.Light, veil);

    /// <summary>Directs drawing into the layer, cleared to the background under <paramref name="veil"/>, to draw the static meshes of <paramref name="list"/> in.</summary>
    public void BeginRedraw(RenderList list, in CameraView camera, HotelEngine.Rendering.Color veil, int width, int height)
    {
        if (width != _width || height != _height)
        {
            Resize(width, height);
        }

        Rlgl.EnableFramebuffer(_framebuffer);
        var background = ColorConversion.ToRaylib(ColorConversion.UnderVeil(camera.BackgroundColor, veil));
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        Rlgl.ClearScreenBuffers();
        _drawnFor = (list.StaticVersion, camera, list.Light, veil);
        _valid = true;
    }

    /// <summary>Directs drawing into a layer of this size without taking it as a picture of anything: for warming the GL up.</summary>
    public void BeginWarmUp(int width, int height)
    {
        if (width != _width || height != _height)
        {
            Resize(width, height);
        }

        Rlgl.EnableFramebuffer(_framebuffer);
        _valid = false;
    }

    /// <summary>Smooths the picture's edges (from the second frame on); drawing goes back to the window.</summary>
    public void EndRedraw()
    {
        Rlgl.DisableFramebuffer();
        _smoothingDue = true;
        if (_shown)
        {
            Smooth();
        }
    }

    /// <summary>
    /// Lays the picture's colour over <paramref name="colorAreas"/> (the whole window when null) and
    /// its depth over <paramref name="depthAreas"/>, where the meshes drawn over it may land: under a
    /// software GL each blit is a pass over its pixels, and depth is only ever tested there.
    /// </summary>
    public void Draw(ScreenAreaSet? colorAreas, ScreenAreaSet depthAreas)
    {
        if (_smoothingDue && _shown)
        {
            // The first picture, smoothed a frame late: all of it changes.
            Smooth();
            colorAreas = null;
        }

        _shown |= _valid;
        if (_blits != false)
        {
            _ = GlInfo.TakeError();
            Rlgl.BindFramebuffer(ReadFramebuffer, _smoothingDue ? _framebuffer : _smoothFramebuffer);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            if (colorAreas is null)
            {
                s_blit(0, 0, _width, _height, 0, 0, _width, _height, ColorBuffer);
            }
            else
            {
                Blit(colorAreas, ColorBuffer);
            }

            Blit(depthAreas, DepthAndStencil);

            Rlgl.DisableFramebuffer();

            // Asked once: a GL that takes the first blit takes them all.
            _blits ??= GlInfo.TakeError() == 0;
            if (_blits == true)
            {
                return;
            }
        }

        Rlgl.EnableShader(_shader.Id);
        var colorSlot = 0;
        var depthSlot = 1;
        Rlgl.SetUniform(_colorLocation, &colorSlot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(_depthLocation, &depthSlot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_depthTexture);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_smoothingDue ? _colorTexture : _smoothColorTexture);
        _quad.Draw();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Smooth()
    {
        Rlgl.EnableFramebuffer(_smoothFramebuffer);
        _smoothing.Apply(_colorTexture, _width, _height, _quad);
        Rlgl.DisableFramebuffer();
        _smoothingDue = false;
    }

    private static void Blit(ScreenAreaSet areas, int buffers)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            s_blit(area.Left, area.Bottom, area.Right, area.Top, area.Left, area.Bottom, area.Right, area.Top, buffers);
        }
    }

    /// <summary>Forgets the picture, so that the next frame draws it anew.</summary>
    public void Invalidate() => _valid = false;

    public void Dispose()
    {
        ReleaseFramebuffer();
        _smoothing.Dispose();
        _quad.Dispose();
        Raylib.UnloadShader(_shader);
    }

    private void Resize(int width, int height)
    {
        ReleaseFramebuffer();
        _width = width;
        _height = height;
        // In the window's own formats where the GL lets us choose (8-bit BGRA colour, 24-bit depth
        // with stencil): a blit between equal formats is a plain copy, between others a shader pass.
        _depthTexture = GlInfo.CreateTexture(width, height, Depth24Stencil8, DepthStencil, UnsignedInt248);
        if (_depthTexture == 0)
        {
            _depthTexture = Rlgl.LoadTextureDepth(width, height, false);
        }

        // The meshes are drawn into one colour texture, which the smoothing reads into the other;
        // both framebuffers share the depth.
        (_framebuffer, _colorTexture) = CreateFramebuffer(width, height, _depthTexture);
        EdgeSmoothing.PrepareSource(_colorTexture);
        (_smoothFramebuffer, _smoothColorTexture) = CreateFramebuffer(width, height, _depthTexture);
    }

    private static (uint Framebuffer, uint Color) CreateFramebuffer(int width, int height, uint depthTexture)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var color = GlInfo.CreateTexture(width, height, Rgba8, Bgra, UnsignedByte);
        if (color == 0)
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            throw new InvalidOperationException("The static layer's framebuffer is incomplete.");
        }

        Rlgl.DisableFramebuffer();
        return (framebuffer, color);
    }

    private void ReleaseFramebuffer()
    {
        if (_framebuffer == 0)
        {
            return;
        }

        // Unloading a framebuffer unloads its depth texture too: the first one here does, for both.
        Rlgl.UnloadTexture(_smoothColorTexture);
        Rlgl.UnloadFramebuffer(_smoothFramebuffer);
        Rlgl.UnloadTexture(_colorTexture);
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
        _valid = false;
    }
}
