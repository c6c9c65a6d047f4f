using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// The application's private folder of persistent files. Every name is a plain file name inside
/// the folder: names with folder separators or ".." are refused, so outside text cannot reach
/// another path.
/// </summary>
public sealed class DataFolder
{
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

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>The whole file as text: UTF-8, unless a byte-order mark names another encoding.</summary>
    public string ReadText(string fileName) => File.ReadAllText(PathOf(fileName), Encoding.UTF8);

    /// <summary>Creates or replaces the file with <paramref name="content"/> as UTF-8 without a byte-order mark, in one step (see <see cref="AtomicFile"/>).</summary>
    public void WriteText(string fileName, string content) => AtomicFile.WriteAllText(PathOf(fileName), content);
}
