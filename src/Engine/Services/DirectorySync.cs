using System.Runtime.InteropServices;

namespace HotelEngine.Services;

/// <summary>
/// Flushes a folder's entries to the disk, so that a file just renamed into it keeps its new name
/// after a power cut. Unix needs an fsync of the folder itself; .NET cannot open a folder, so this
/// asks the C library. Elsewhere (Windows) nothing is done.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            // The file itself is already on the disk; a folder that cannot be opened (or a file
            // system without folder flushes) only loses the guarantee for the name, not the save.
            return;
        }

        _ = FileSync(descriptor);
        _ = Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
