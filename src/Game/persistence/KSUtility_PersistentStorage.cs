using System.Text;
using HotelEngine;

/// <summary>
/// Plain file access in the application's private data folder; every path is the folder joined with
/// a plain file name. Writes replace the file atomically (see <see cref="AtomicFile"/>). File-system
/// errors, and names that are not plain file names, reach the caller.
/// </summary>
public sealed partial class KSUtility_PersistentStorage
{
    private readonly DataFolder _folder;

    public KSUtility_PersistentStorage(DataFolder folder) => _folder = folder;

    public bool FileExists(string fileName) => File.Exists(_folder.PathOf(fileName));

    /// <summary>The whole file as text: UTF-8, unless a byte-order mark names another encoding.</summary>
    public string ReadFile(string fileName) => File.ReadAllText(_folder.PathOf(fileName), Encoding.UTF8);

    /// <summary>Creates or replaces the file with <paramref name="content"/> as UTF-8 without a byte-order mark.</summary>
    public void WriteFile(string fileName, string content) => AtomicFile.WriteAllText(_folder.PathOf(fileName), content);
}
