using HotelGame.Tests.Autoplay;
using HotelTestSupport;

namespace HotelGame.Tests.Levels;

/// <summary>Every play start counts itself in the preferences file; the write must cost no more than the file's handle.</summary>
[Collection(PlayedAllocationCollection.Name)]
public sealed class PlayCountAllocationTests : IDisposable
{
    /// <summary>The handle of the temporary file, the one object the file system's calls make, with room for another platform's larger handle.</summary>
    private const long BytesPerWrite = 96;

    private const int PlaysPerPass = 10;

    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Once_warmed_up_counting_a_play_start_in_the_preferences_file_allocates_only_the_file_handle()
    {
        var preferences = new FilePreferences(_test.World.DataFolder);
        for (var i = 0; i < 3; i++)
        {
            preferences.SetInt(LevelEvents.LevelCountKey, i);
        }

        var allocated = Allocations.OfSteadyPass(() =>
        {
            for (var i = 0; i < PlaysPerPass; i++)
            {
                preferences.SetInt(LevelEvents.LevelCountKey, preferences.GetInt(LevelEvents.LevelCountKey) + 1);
            }
        });

        Assert.InRange(allocated, 0, PlaysPerPass * BytesPerWrite);
        Assert.Equal($"{{\"{LevelEvents.LevelCountKey}\":{preferences.GetInt(LevelEvents.LevelCountKey)}}}", File.ReadAllText(Path.Combine(_test.DataPath, FilePreferences.DefaultFileName)));
    }
}
