using System.Runtime.InteropServices;

namespace HotelDesktop.Audio;

/// <summary>
/// Keeps ALSA's own error messages off standard error. Without a sound card, opening the audio
/// device makes ALSA print some thirty lines of configuration errors; the host says in one line of
/// its own log that the game runs silent instead. Where there is no ALSA (not Linux, no
/// libasound) there is nothing to silence.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool s_silenced;

    /// <summary>Sets a handler that drops ALSA's messages, for the whole process (the sound library loads the same libasound).</summary>
    public static void Silence()
    {
        if (s_silenced || !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The library stays loaded: the handler is called from it for the life of the process.
        _ = ((delegate* unmanaged<IntPtr, int>)setHandler)((IntPtr)(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>)&Drop);
        s_silenced = true;
    }

    /// <summary>ALSA's handler takes a printf format and its arguments after these; they are not read.</summary>
    [UnmanagedCallersOnly]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
