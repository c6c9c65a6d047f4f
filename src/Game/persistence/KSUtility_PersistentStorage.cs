
/// <summary>
/// Plain file access in the application's private data folder; every path is the folder joined with
/// a plain file name. Writes replace the file atomically (see <see cref="AtomicFile"/>). File-system
/// errors, and names that are not plain file names, reach the caller.
/// </summary>
public sealed class KSUtility_PersistentStorage
{
    private readonly DataFolder _folder;

    /// <summary>The cipher of the encrypted reads and writes; it loads its key when first used.</summary>
    private readonly KSUtility_Encryption encryption_tool = new();

    /// <summary>The writer of the file last written from bytes, kept for the next write of that file.</summary>
    private AtomicFileWriter? _writer;

    private string? _writerFileName;

    public KSUtility_PersistentStorage(DataFolder folder) => _folder = folder;

    public bool FileExists(string fileName) => _folder.Exists(fileName);

    /// <summary>The whole file as text: UTF-8, unless a byte-order mark names another encoding.</summary>
    public string ReadFile(string fileName) => _folder.ReadText(fileName);

    /// <summary>Creates or replaces the file with <paramref name="content"/> as UTF-8 without a byte-order mark.</summary>
    public void WriteFile(string fileName, string content) => _folder.WriteText(fileName, content);

    /// <summary>Creates or replaces the file with <paramref name="utf8Content"/>, text already in UTF-8; writing the same file again allocates next to nothing.</summary>
    public void WriteFile(string fileName, ReadOnlySpan<byte> utf8Content)
    {
        if (_writer is null || fileName != _writerFileName)
        {
            _writer = _folder.FileWriter(fileName);
            _writerFileName = fileName;
        }

        _writer.Write(utf8Content);
    }

    /// <summary>The text of a file written by <see cref="WriteFileEncrypted"/>; a damaged file or another key throws.</summary>
    public string ReadFileEncrypted(string fileName) => encryption_tool.Decrypt(ReadFile(fileName));

    /// <summary>Creates or replaces the file with the encrypted <paramref name="content"/>, as Base64 text.</summary>
    public void WriteFileEncrypted(string fileName, string content) => WriteFile(fileName, encryption_tool.Encrypt(content));
}
