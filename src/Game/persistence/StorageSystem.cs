using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// Makes the saved variables survive between runs: at start-up it overwrites them from the save
/// file, and every raise of a save channel writes them all back. A save file that is missing,
/// damaged or unreadable leaves the variables as they are; the system reports ready regardless.
/// Progress on disk is never lost to a save: a damaged file is copied aside before anything is
/// written over it, and an unreadable or read-only one is not written over at all.
/// </summary>
public sealed class StorageSystem : KestrowSystem
{
    internal StoredGameData _gameData = new();

    /// <summary>The save channels: a raise of any of them writes the file.</summary>
    internal List<SimpleEvent> onSaveEvents = [];

    /// <summary>The save file's name inside the data folder.</summary>
    internal string fileName = "data.pv";

    private KSUtility_PersistentStorage? _storageUtility;

    /// <summary>Why the file on disk must stay as it is this run (no save replaces it), or null while saves are written.</summary>
    private string? _keptBecause;

    private bool _toldNotSaving;

    private KSUtility_PersistentStorage Storage => _storageUtility ??= new KSUtility_PersistentStorage(Folder);

    private DataFolder Folder => World.DataFolder;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var channel in onSaveEvents)
        {
            channel.Subscribe(Save);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var channel in onSaveEvents)
        {
            channel.Unsubscribe(Save);
        }
    }

    /// <summary>Loads the file; <see cref="Load"/> reports the system ready, once.</summary>
    public override void Initialize()
    {
        base.Initialize();
        Load();
    }

    /// <summary>
    /// Overwrites the saved variables from the file, then reports the system ready. No file is a first
    /// run, not a fault: the variables keep their values and the log says so. A damaged file is copied aside first (see
    /// <see cref="DataFolder.KeepDamagedCopy"/>), and what could be read of it is taken. A file that
    /// exists but cannot be read (no permission, a folder of that name, an I/O error) is logged once,
    /// and is then kept as it is for the rest of the run, as is a read-only one: no save replaces it.
    /// </summary>
    public void Load()
    {
        _keptBecause = null;
        _toldNotSaving = false;
        try
        {
            if (Storage.FileExists(fileName))
            {
                LoadFile();
            }
            else if (Folder.IsFolder(fileName))
            {
                Unreadable("it is a folder");
            }
            else
            {
                Log.Message("File does not exist");
                Log.Message("No save yet: a new game starts from the default values, and the first save creates " + fileName);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Unreadable(exception.Message);
        }
        catch (ArgumentException exception)
        {
            Log.Error("Save file " + fileName + " could not be read: " + exception.Message);
        }

        onSystemInitialized.Fire();
    }

    /// <summary>
    /// Writes every saved variable to the file, replacing it in one step; a failed write keeps the old
    /// file. While the file on disk is kept as it is (see <see cref="Load"/>), nothing is written, and
    /// the first save skipped says so.
    /// </summary>
    public void Save()
    {
        if (_keptBecause is not null)
        {
            TellNotSaving();
            return;
        }

        var content = _gameData.Save();
        try
        {
            Storage.WriteFile(fileName, content);
        }
        catch (Exception exception) when ((exception is IOException or UnauthorizedAccessException) && IsReadOnly())
        {
            _keptBecause = "is read-only";
            TellNotSaving();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Save file " + fileName + " could not be written: " + exception.Message);
        }
    }

    /// <summary>Returns the saved variables to their defaults; not the system reset, and not called by the game.</summary>
    public new void Reset() => _gameData.Reset();

    private void LoadFile()
    {
        if (!_gameData.Load(Storage.ReadFile(fileName)))
        {
            KeepDamagedCopy();
        }

        if (IsReadOnly())
        {
            _keptBecause = "is read-only";
        }
    }

    private void KeepDamagedCopy()
    {
        try
        {
            var copy = Folder.KeepDamagedCopy(fileName);
            Log.Warning("Save file " + fileName + " is damaged; a copy of it is kept as " + copy);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + fileName + " is damaged, and no copy of it could be kept: " + exception.Message);
            _keptBecause = "is damaged and could not be copied";
        }
    }

    private void Unreadable(string why)
    {
        Log.Error("Save file " + fileName + " could not be read: " + why);
        _keptBecause = "could not be read";
    }

    private void TellNotSaving()
    {
        if (!_toldNotSaving)
        {
            _toldNotSaving = true;
            Log.Warning("Progress is not saved this run: " + fileName + " " + _keptBecause + ", so it stays on disk as it is");
        }
    }

    private bool IsReadOnly()
    {
        try
        {
            return Folder.IsReadOnly(fileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
