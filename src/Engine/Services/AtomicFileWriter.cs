namespace HotelEngine.Services;

/// <summary>
/// Replaces one file, again and again, as <see cref="AtomicFile"/> describes. Its paths are made once
/// and what it asks of the file system is kept between writes, so a write of a file that is no
/// symbolic link allocates nothing but the operating system's file handle. A link is followed afresh
/// at every write, since it may point elsewhere by then. Used from one thread at a time.
/// </summary>
public sealed class AtomicFileWriter
{
    private readonly string _path;
    private readonly string? _folder;
    private readonly string _temporary;
    private readonly FileInfo _file;

    public AtomicFileWriter(string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(path);
        _temporary = path + AtomicFile.TemporarySuffix;
        _file = new FileInfo(path);
    }

    /// <summary>Creates or replaces the file with <paramref name="bytes"/>. File-system errors reach the caller; the old file is then left as it was.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        _file.Refresh();
        if (_file.LinkTarget is null)
        {
            Replace(_path, _folder, _temporary, _file, bytes);
            return;
        }

        var target = _file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? _path;
        Replace(target, Path.GetDirectoryName(target), target + AtomicFile.TemporarySuffix, new FileInfo(target), bytes);
    }

    /// <summary>Replaces <paramref name="target"/>, no link, whose facts <paramref name="targetFile"/> holds.</summary>
    private static void Replace(string target, string? folder, string temporary, FileInfo targetFile, ReadOnlySpan<byte> bytes)
    {
        if (Directory.Exists(target))
        {
            throw new IOException($"'{target}' is a folder, so no file can be saved in its place.");
        }

        if (File.Exists(target) && targetFile.Attributes is var attributes && attributes != (FileAttributes)(-1) && (attributes & FileAttributes.ReadOnly) != 0)
        {
            throw new UnauthorizedAccessException($"'{target}' is read-only, so it is not replaced.");
        }

        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (Directory.Exists(temporary))
        {
            throw new IOException($"A folder '{temporary}' is in the way of the temporary file of the save; remove it.");
        }

        // A temporary file left by an interrupted write (or a link by that name, also one to nothing,
        // which File.Exists counts) goes first, so the new one is created afresh and never written
        // through a link.
        if (File.Exists(temporary))
        {
            File.Delete(temporary);
        }

        using (var handle = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }

        File.Move(temporary, target, overwrite: true);
        if (!string.IsNullOrEmpty(folder))
        {
            DirectorySync.Flush(folder);
        }
    }
}
