namespace HotelDesktop;

/// <summary>
/// Whether the window smooths edges with 4x multisampling. It must be chosen before the window
/// exists, when the GL renderer cannot be asked yet; on a GPU it costs little, but a GL that draws
/// on the CPU (Mesa's llvmpipe under a virtual screen) spends about twice as long on every frame.
/// So unless the player chooses, it is on except where the GL will draw in software: where Mesa is
/// told to (LIBGL_ALWAYS_SOFTWARE, GALLIUM_DRIVER), or where the X server offers no direct
/// rendering (Xvfb). Once the window is open the host reads the renderer and logs it, with a hint
/// when this guess was wrong.
/// </summary>
internal static class Multisampling
{
    private static readonly string[] s_softwareDrivers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>The choice and why; <paramref name="requested"/> (the player's) wins, else the guess from the environment.</summary>
    public static (bool Enabled, string Reason) Choose(bool? requested, Func<string, string?> environment, bool? directRendering)
    {
        if (requested is { } chosen)
        {
            return (chosen, "as asked");
        }

        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return (false, "LIBGL_ALWAYS_SOFTWARE makes GL draw in software");
        }

        if (environment("GALLIUM_DRIVER") is { } driver && s_softwareDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase))
        {
            return (false, $"GALLIUM_DRIVER={driver} makes GL draw in software");
        }

        return directRendering == false
            ? (false, "the X server offers no direct rendering, so GL draws in software")
            : (true, "GL is expected to draw on the GPU");
    }
}
