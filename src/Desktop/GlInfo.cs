using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>What the window's GL context is, read with glGetString once the window exists.</summary>
internal static unsafe class GlInfo
{
    private const uint Renderer = 0x1F01;

    /// <summary>Names in a GL renderer string that mean the GL draws on the CPU.</summary>
    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic"];

    /// <summary>The GL renderer of the current context ("llvmpipe (LLVM 15.0.6, 256 bits)"), or "unknown".</summary>
    public static string RendererName()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address))
        {
            return "unknown";
        }

        var text = ((delegate* unmanaged<uint, byte*>)address)(Renderer);
        return text == null ? "unknown" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }

    /// <summary>Whether <paramref name="renderer"/> names a GL that draws on the CPU (Mesa's llvmpipe, softpipe, swrast; Windows' GDI).</summary>
    public static bool IsSoftware(string renderer) =>
        s_softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
