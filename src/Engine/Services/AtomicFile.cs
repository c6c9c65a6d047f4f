using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one, never a
/// torn mix: the text goes to a temporary file beside it, is flushed to the disk, and is then renamed
/// over the old file in one step.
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
    public static void WriteAllText(string path, string content)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = path + TemporarySuffix;
        var bytes = s_utf8.GetBytes(content);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
