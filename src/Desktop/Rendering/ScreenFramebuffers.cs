using System.Runtime.InteropServices;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// Framebuffers of the screen's size in the window's own formats where the GL lets us choose
/// (8-bit BGRA colour, 24-bit depth with stencil), and the blits between them where the GL cannot
/// copy texture to texture. Mesa's software GL shades a blit of depth and stencil with code it
/// generates for it at every start.
/// </summary>
internal static unsafe class ScreenFramebuffers
{
    public const int ColorBuffer = 0x4000;
    public const int DepthAndStencil = 0x0100 | 0x0400;

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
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

    /// <summary>A depth and stencil texture of this size.</summary>
    public static uint CreateDepth(int width, int height)
    {
        var depth = GlInfo.CreateTexture(width, height, Depth24Stencil8, DepthStencil, UnsignedInt248);
        return depth != 0 ? depth : Rlgl.LoadTextureDepth(width, height, false);
    }

    /// <summary>A framebuffer with a new colour texture of this size and <paramref name="depthTexture"/>.</summary>
    public static (uint Framebuffer, uint Color) Create(int width, int height, uint depthTexture)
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
            throw new InvalidOperationException("A framebuffer of the screen's size is incomplete.");
        }

        Rlgl.DisableFramebuffer();
        return (framebuffer, color);
    }

    /// <summary>Makes the next blits copy from <paramref name="source"/> to <paramref name="target"/> (0 is the window).</summary>
    public static void BindForBlit(uint source, uint target)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
    }

    /// <summary>Copies <paramref name="buffers"/> of the whole screen between the framebuffers bound for blitting.</summary>
    public static void BlitWhole(int width, int height, int buffers) => s_blit(0, 0, width, height, 0, 0, width, height, buffers);

    /// <summary>Copies <paramref name="buffers"/> of each area between the framebuffers bound for blitting.</summary>
    public static void Blit(ScreenAreaSet areas, int buffers)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            s_blit(area.Left, area.Bottom, area.Right, area.Top, area.Left, area.Bottom, area.Right, area.Top, buffers);
        }
    }
}
