using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old file or the
/// new one, never a torn mix: the bytes go to a temporary file beside it and are flushed to the
/// disk, the temporary file is renamed over the old one in one step, and then the folder itself is
/// flushed so that the new name survives too. A symbolic link is written through: the file it
/// points to is replaced and the link stays. A read-only file is never replaced.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file, in the same folder as the file it replaces.</summary>
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Creates or replaces <paramref name="path"/> with <paramref name="content"/> as UTF-8 without a
    /// byte-order mark. File-system errors reach the caller; the old file is then left as it was.
    /// </summary>
    public static void WriteAllText(string path, string content) => WriteAllBytes(path, s_utf8.GetBytes(content));

    /// <summary>Creates or replaces <paramref name="path"/> with <paramref name="bytes"/>, as <see cref="WriteAllText"/> does; a file written again and again has an <see cref="AtomicFileWriter"/> of its own.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => new AtomicFileWriter(path).Write(bytes);

    /// <summary>Whether <paramref name="path"/> (through any symbolic links) is an existing file marked read-only.</summary>
    public static bool IsReadOnly(string path)
    {
        var target = FinalTarget(path);
        return File.Exists(target) && (File.GetAttributes(target) & FileAttributes.ReadOnly) != 0;
    }

    /// <summary>The file at the end of the chain of symbolic links from <paramref name="path"/>; the path itself when it is no link.</summary>
    private static string FinalTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null)
        {
            return path;
        }

        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }
}
