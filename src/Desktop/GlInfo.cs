using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>What the window's GL context is, read with glGetString once the window exists.</summary>
internal static unsafe class GlInfo
{
    private const uint Renderer = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    /// <summary>Names in a GL renderer string that mean the GL draws on the CPU.</summary>
    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic"];

    /// <summary>glCopyImageSubData, looked up at its first use (zero where the library has none): the canvas copies with it every frame.</summary>
    private static IntPtr? s_copyImage;

    /// <summary>The GL renderer of the current context ("llvmpipe (LLVM 15.0.6, 256 bits)"), or "unknown".</summary>
    public static string RendererName()
    {
        if (Function("glGetString") is not { } address)
        {
            return "unknown";
        }

        var text = ((delegate* unmanaged<uint, byte*>)address)(Renderer);
        return text == null ? "unknown" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }

    /// <summary>The oldest GL error not yet taken (0 for none; none where the GL library cannot be asked), which clears it.</summary>
    public static uint TakeError() => Function("glGetError") is { } address ? ((delegate* unmanaged<uint>)address)() : 0;

    /// <summary>
    /// A new 2D texture of nearest filtering, uninitialised, in <paramref name="internalFormat"/> as
    /// uploaded from <paramref name="format"/> and <paramref name="type"/> (which steer the format a
    /// driver picks); 0 where the GL library cannot be asked.
    /// </summary>
    public static uint CreateTexture(int width, int height, int internalFormat, uint format, uint type)
    {
        if (Function("glGenTextures") is not { } generate || Function("glBindTexture") is not { } bind
            || Function("glTexImage2D") is not { } image || Function("glTexParameteri") is not { } parameter)
        {
            return 0;
        }

        uint texture;
        ((delegate* unmanaged<int, uint*, void>)generate)(1, &texture);
        ((delegate* unmanaged<uint, uint, void>)bind)(Texture2D, texture);
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)image)(Texture2D, 0, internalFormat, width, height, 0, format, type, null);
        ((delegate* unmanaged<uint, uint, int, void>)parameter)(Texture2D, MinFilter, Nearest);
        ((delegate* unmanaged<uint, uint, int, void>)parameter)(Texture2D, MagFilter, Nearest);
        ((delegate* unmanaged<uint, uint, void>)bind)(Texture2D, 0);
        return texture;
    }

    /// <summary>
    /// Copies the area from (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="width"/>
    /// by <paramref name="height"/> texels of one 2D texture to the same place in another of the same
    /// format, with no drawing (glCopyImageSubData); false where the GL library has no such call.
    /// </summary>
    public static bool CopyTexture(uint source, uint target, int x, int y, int width, int height)
    {
        if ((s_copyImage ??= Function("glCopyImageSubData") ?? IntPtr.Zero) == IntPtr.Zero)
        {
            return false;
        }

        ((delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)s_copyImage.Value)(
            source, Texture2D, 0, x, y, 0, target, Texture2D, 0, x, y, 0, width, height, 1);
        return true;
    }

    /// <summary>The colour of one pixel of the bound framebuffer, from the bottom-left; null where the GL library cannot be asked.</summary>
    public static Raylib_cs.Color? ReadPixel(int x, int y)
    {
        if (Function("glReadPixels") is not { } read)
        {
            return null;
        }

        var rgba = 0u;
        ((delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)read)(x, y, 1, 1, Rgba, UnsignedByte, &rgba);
        return new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }

    private static IntPtr? Function(string name)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address) ? address : null;
    }

    /// <summary>Whether <paramref name="renderer"/> names a GL that draws on the CPU (Mesa's llvmpipe, softpipe, swrast; Windows' GDI).</summary>
    public static bool IsSoftware(string renderer) =>
        s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
