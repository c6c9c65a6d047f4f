using System.Globalization;
using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// Keeps one game per data folder: an exclusive lock of the operating system on a lock file in the
/// folder, held open for the whole run. The system releases it when the process ends in any way,
/// also when it is killed, so a lock is never left behind. The file holds the holder's process id,
/// for people; it is never deleted (a lock file deleted on close would let two runs lock two files).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hotel.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when another process holds it
    /// (<paramref name="heldElsewhere"/> true) or when the lock file cannot be opened
    /// (<paramref name="problem"/> says why).
    /// </summary>
    public static DataFolderLock? TryTake(DataFolder folder, out bool heldElsewhere, out string problem)
    {
        heldElsewhere = false;
        problem = "";
        var path = folder.PathOf(FileName);
        FileStream stream;
        try
        {
            // FileShare.None: an exclusive lock on the open file, refused while another process has it.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.GetType() == typeof(IOException))
        {
            heldElsewhere = true;
            problem = exception.Message;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }

        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The id is for people only; the lock holds without it.
        }

        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();
}
