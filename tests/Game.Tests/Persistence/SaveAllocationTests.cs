using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Persistence;

[Collection(PlayedAllocationCollection.Name)]
public sealed class SaveAllocationTests : IDisposable
{
    /// <summary>
    /// What one save may allocate: the handle of its temporary file, the one object the file system's
    /// calls make (64 bytes on 64-bit Linux), with room for another platform's larger handle.
    /// </summary>
    private const long BytesPerSave = 96;

    private const int SavesPerPass = 10;

    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "hotel-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Once_warmed_up_a_save_of_the_game_s_variables_and_its_log_lines_allocate_only_the_file_handle()
    {
        var entryLines = new EntryLineCounter();
        var log = new PlatformLog();
        log.AddSink(entryLines);
        Directory.CreateDirectory(_dataPath);
        var world = new World(new WorldServices
        {
            Seed = 5,
            Log = log,
            DataFolder = new DataFolder(_dataPath),
            Preferences = new MemoryPreferences(),
            AudioDevice = new SilentAudioDevice(),
            Haptics = new SilentHaptics(),
        });
        var assets = HotelContent.Build(world).Assets;
        world.Tick(TestWorld.Frame);
        var storage = assets.Core.Storage;
        var saved = assets.Core.Storage._gameData._dataVariables.Count;
        var score = 0;

        // Scores, levels and tutorial flags change between saves, as they do in play.
        void Saves()
        {
            for (var i = 0; i < SavesPerPass; i++)
            {
                score += 140;
                assets.Progress.Score.SetValEventless(score);
                assets.Progress.CurrentLevel.SetValEventless(score / 140);
                assets.Tutorial.AcShown.SetValEventless(i % 2 == 0);
                storage.Save();
            }
        }

        Saves();
        entryLines.Count = 0;
        var allocated = Allocations.OfSteadyPass(Saves, attempts: 1);

        Assert.True(allocated <= SavesPerPass * BytesPerSave, $"{allocated} B for {SavesPerPass} saves");
        Assert.Equal(SavesPerPass * saved, entryLines.Count);
        Assert.Contains($"\\\"val\\\":{score}}}", File.ReadAllText(Path.Combine(_dataPath, storage.fileName)));
    }

    /// <summary>Counts the saves' entry lines without keeping them, as a sink that writes lines out does.</summary>
    private sealed class EntryLineCounter : ILogSink
    {
        public int Count { get; set; }

        public void Write(LogSeverity severity, string line) => Take(line);

        public void Write(LogSeverity severity, ReadOnlySpan<char> line) => Take(line);

        private void Take(ReadOnlySpan<char> line)
        {
            if (line.StartsWith("Added data [", StringComparison.Ordinal) && line.EndsWith(']'))
            {
                Count++;
            }
        }
    }
}
