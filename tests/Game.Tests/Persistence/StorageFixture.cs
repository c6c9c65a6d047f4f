using System.Text;
using HotelTestSupport;
using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Persistence;

/// <summary>A storage system saving an integer level, an integer score and a tutorial flag, loaded into a test world.</summary>
internal sealed class StorageFixture : IDisposable
{
    public StorageFixture()
    {
        Storage = new StorageSystem { name = "StorageSystem" };
        Storage._gameData._dataVariables = [Level, Score, Flag];
        Storage.onSaveEvents = [SaveA, SaveB];
        Test.World.Load(Storage);
    }

    public TestWorld Test { get; } = new();

    public IntVariable Level { get; } = new() { name = "Level", defaultValue = 0 };

    public IntVariable Score { get; } = new() { name = "Score", defaultValue = 0 };

    public BoolVariable Flag { get; } = new() { name = "Flag", defaultValue = false };

    public SimpleEvent SaveA { get; } = new() { name = "SaveA" };

    public SimpleEvent SaveB { get; } = new() { name = "SaveB" };

    public StorageSystem Storage { get; }

    public string SavePath => Path.Combine(Test.DataPath, "data.pv");

    public void WriteSave(string text) => File.WriteAllText(SavePath, text, new UTF8Encoding(false));

    public string ReadSave() => File.ReadAllText(SavePath);

    /// <summary>Initialises the storage system as the handler does: the system reset, then Initialize.</summary>
    public void Initialize()
    {
        ((KestrowSystem)Storage).Reset();
        Storage.Initialize();
    }

    public void Dispose() => Test.Dispose();
}
