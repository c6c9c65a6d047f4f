using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>
/// Makes the saved variables survive between runs: at start-up it overwrites them from the save
/// file, and every raise of a save channel writes them all back. A save file that is missing,
/// damaged or unreadable leaves the variables as they are; the system reports ready regardless.
/// </summary>
public sealed class StorageSystem : KestrowSystem
{
    internal StoredGameData _gameData = new();

    /// <summary>The save channels: a raise of any of them writes the file.</summary>
    internal List<SimpleEvent> onSaveEvents = [];

    /// <summary>The save file's name inside the data folder.</summary>
    internal string fileName = "data.pv";

    private KSUtility_PersistentStorage? _storageUtility;

    private KSUtility_PersistentStorage Storage => _storageUtility ??= new KSUtility_PersistentStorage(World.DataFolder);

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

    /// <summary>Loads the file, then reports ready; with the report inside <see cref="Load"/> it is ready twice.</summary>
    public override void Initialize()
    {
        base.Initialize();
        Load();
        onSystemInitialized.Fire();
    }

    public void Load()
    {
        try
        {
            if (Storage.FileExists(fileName))
            {
                _gameData.Load(Storage.ReadFile(fileName));
            }
            else
            {
                Log.Message("File does not exist");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Save file " + fileName + " could not be read: " + exception.Message);
        }

        onSystemInitialized.Fire();
    }

    /// <summary>Writes every saved variable to the file, replacing it in one step; a failed write keeps the old file.</summary>
    public void Save()
    {
        var content = _gameData.Save();
        try
        {
            Storage.WriteFile(fileName, content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Save file " + fileName + " could not be written: " + exception.Message);
        }
    }

    /// <summary>Returns the saved variables to their defaults; not the system reset, and not called by the game.</summary>
    public new void Reset() => _gameData.Reset();
}
