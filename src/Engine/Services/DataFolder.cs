using System.Globalization;
using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// The application's private folder of persistent files. Every name is a plain file name inside
/// the folder: names with folder separators or ".." are refused, so outside text cannot reach
/// another path.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Between the file's name and the time in the name of a kept copy of a damaged file.</summary>
    public const string DamagedSuffix = ".damaged-";

    /// <summary>How many copies of one damaged file are kept: the newest ones.</summary>
    public const int DamagedCopiesKept = 3;

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>The full path of <paramref name="fileName"/> inside the folder.</summary>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName)
            || fileName.Contains('/') || fileName.Contains('\\')
            || fileName == "." || fileName == ".."
            || fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        return System.IO.Path.Combine(Path, fileName);
    }

    public void EnsureExists() => Directory.CreateDirectory(Path);

    /// <summary>
    /// Whether the file exists. A symbolic link counts as the file it points to: a link to nothing
    /// holds no file (a write goes through it and creates one), while a link that cannot be followed
    /// (a loop) is there, and fails to be read.
    /// </summary>
    public bool Exists(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path))
        {
            return false;
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is null)
        {
            return true;
        }

        try
        {
            return info.ResolveLinkTarget(returnFinalTarget: true)?.Exists ?? true;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>The whole file as text: UTF-8, unless a byte-order mark names another encoding.</summary>
    public string ReadText(string fileName) => File.ReadAllText(PathOf(fileName), Encoding.UTF8);

    /// <summary>Creates or replaces the file with <paramref name="content"/> as UTF-8 without a byte-order mark, in one step (see <see cref="AtomicFile"/>).</summary>
    public void WriteText(string fileName, string content) => AtomicFile.WriteAllText(PathOf(fileName), content);

    /// <summary>Creates or replaces the file with <paramref name="bytes"/>, in one step (see <see cref="AtomicFile"/>).</summary>
    public void WriteBytes(string fileName, ReadOnlySpan<byte> bytes) => AtomicFile.WriteAllBytes(PathOf(fileName), bytes);

    /// <summary>A writer that replaces the file again and again, each time in one step (see <see cref="AtomicFileWriter"/>).</summary>
    public AtomicFileWriter FileWriter(string fileName) => new(PathOf(fileName));

    /// <summary>Whether a folder, not a file, has the name <paramref name="fileName"/>.</summary>
    public bool IsFolder(string fileName) => Directory.Exists(PathOf(fileName));

    /// <summary>Whether the file exists and is marked read-only, so that a write will not replace it.</summary>
    public bool IsReadOnly(string fileName) => AtomicFile.IsReadOnly(PathOf(fileName));

    /// <summary>
    /// Copies a damaged file to "&lt;name&gt;.damaged-&lt;time&gt;" beside it and returns the copy's name,
    /// so that nothing written later can lose it. The time (UTC) is when the damaged file was last
    /// written: the same damage copied again finds its copy already there and is kept once. Only the
    /// newest <paramref name="keep"/> copies of the file are kept, the new one always among them. File-system errors reach the caller.
    /// </summary>
    public string KeepDamagedCopy(string fileName, int keep = DamagedCopiesKept)
    {
        var source = PathOf(fileName);
        var prefix = fileName + DamagedSuffix;
        var stamp = File.GetLastWriteTimeUtc(source).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var copy = prefix + stamp;
        for (var n = 2; File.Exists(PathOf(copy)); n++)
        {
            if (SameContent(source, PathOf(copy)))
            {
                return copy;
            }

            copy = prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Copy(source, PathOf(copy));

        // The new copy stays whatever its time; of the others, the oldest go.
        var others = Directory.GetFiles(Path, prefix + "*").Where(path => path != PathOf(copy)).Order(StringComparer.Ordinal).ToArray();
        for (var i = 0; i < others.Length - (keep - 1); i++)
        {
            File.Delete(others[i]);
        }

        return copy;
    }

    private static bool SameContent(string first, string second) =>
        File.ReadAllBytes(first).AsSpan().SequenceEqual(File.ReadAllBytes(second));
}
