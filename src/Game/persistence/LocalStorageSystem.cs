
namespace Kestrow.Systems.LocalStorage;

/// <summary>
/// Files in the application's private data folder. Every name is a plain file name inside the
/// folder; a name with folder parts is refused. Errors of the file system reach the caller.
/// </summary>
public sealed class LocalStorageSystem : Asset
{
    /// <summary>The data folder's path.</summary>
    public string Path => World.DataFolder.Path;

    /// <summary>The whole file as text (UTF-8 unless a byte-order mark says otherwise).</summary>
    public string ReadFile(string fileName) => World.DataFolder.ReadText(fileName);

    /// <summary>Creates or replaces the file with <paramref name="content"/> as UTF-8 without a byte-order mark, in one step.</summary>
    public void WriteFile(string fileName, string content) => World.DataFolder.WriteText(fileName, content);

    public bool FileExists(string fileName) => World.DataFolder.Exists(fileName);

    /// <summary>Deletes the file; a missing file is no error.</summary>
    public void Delete(string fileName)
    {
        var path = PathOf(fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The string stored by <see cref="WriteFileEncrypted"/>, or null when the file holds anything but
    /// one string. Despite the name nothing is decrypted: the file is one string in MS-NRBF form.
    /// </summary>
    public string? ReadFileEncrypted(string fileName) => NrbfStringReader.Read(File.ReadAllBytes(PathOf(fileName)));

    /// <summary>
    /// Creates or replaces the file with <paramref name="content"/> as one string in MS-NRBF form, in
    /// one step like <see cref="WriteFile"/>.
    /// Despite the name nothing is encrypted; use <see cref="KSUtility_Encryption"/> for secrets.
    /// </summary>
    public void WriteFileEncrypted(string fileName, string content) => World.DataFolder.WriteBytes(fileName, NrbfStringWriter.Write(content));

    private string PathOf(string fileName) => World.DataFolder.PathOf(fileName);
}
