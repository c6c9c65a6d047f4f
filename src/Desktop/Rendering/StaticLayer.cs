using HotelEngine.Rendering;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The picture of the static meshes (colour and depth), drawn once into a framebuffer of the
/// screen's size and kept while the static set, the camera, the light, the veil over the scene and
/// the screen stay as they were; a <see cref="SceneCanvas"/> copies it in every frame, under the
/// meshes that move. Under a GL that draws on the CPU this spares the bulk of a frame; it has no
/// multisampling, so the host keeps it for windows without, and smooths the picture's edges
/// instead each time it is drawn (<see cref="EdgeSmoothing"/>).
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private readonly ScreenQuad _quad = new();
    private readonly EdgeSmoothing _smoothing = new();
    private uint _framebuffer;
    private uint _colorTexture;
    private uint _smoothFramebuffer;
    private uint _smoothColorTexture;
    private uint _depthTexture;
    private int _width;
    private int _height;
    private (int Version, CameraView Camera, LightView Light, HotelEngine.Rendering.Color Veil) _drawnFor;
    private bool _valid;

    /// <summary>Whether the picture changed since <see cref="TakeChange"/> last looked.</summary>
    private bool _changed;

    /// <summary>Whether a picture has been shown yet: until then smoothing waits, so that the first frame does not wait for its shader.</summary>
    private bool _shown;

    /// <summary>Whether the picture waits to be smoothed; it is shown unsmoothed meanwhile.</summary>
    private bool _smoothingDue;

    public int Width => _width;

    public int Height => _height;

    /// <summary>The framebuffer that holds the finished picture: smoothed, once it has been.</summary>
    public uint PictureFramebuffer => _smoothingDue ? _framebuffer : _smoothFramebuffer;

    /// <summary>The colour texture of <see cref="PictureFramebuffer"/>.</summary>
    public uint PictureTexture => _smoothingDue ? _colorTexture : _smoothColorTexture;

    /// <summary>The depth (and stencil) texture both framebuffers share.</summary>
    public uint DepthTexture => _depthTexture;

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
        _changed = true;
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
    /// Whether the picture changed since this was last asked: drawn anew, or smoothed. The first
    /// picture is smoothed a frame late, so that the first frame does not wait for its shader.
    /// </summary>
    public bool TakeChange()
    {
        if (_smoothingDue && _shown)
        {
            Smooth();
            _changed = true;
        }

        _shown |= _valid;
        var changed = _changed;
        _changed = false;
        return changed;
    }

    private void Smooth()
    {
        Rlgl.EnableFramebuffer(_smoothFramebuffer);
        _smoothing.Apply(_colorTexture, _width, _height, _quad);
        Rlgl.DisableFramebuffer();
        _smoothingDue = false;
    }

    public void Dispose()
    {
        ReleaseFramebuffer();
        _smoothing.Dispose();
        _quad.Dispose();
    }

    private void Resize(int width, int height)
    {
        ReleaseFramebuffer();
        _width = width;
        _height = height;
        _depthTexture = ScreenFramebuffers.CreateDepth(width, height);

        // The meshes are drawn into one colour texture, which the smoothing reads into the other;
        // both framebuffers share the depth.
        (_framebuffer, _colorTexture) = ScreenFramebuffers.Create(width, height, _depthTexture);
        EdgeSmoothing.PrepareSource(_colorTexture);
        (_smoothFramebuffer, _smoothColorTexture) = ScreenFramebuffers.Create(width, height, _depthTexture);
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
