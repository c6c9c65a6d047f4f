/*
 * Tests integer preferences kept as one JSON object in the data folder. Setting a value writes the
 * file at once, so a second instance on the same folder stands for the next run and shows what
 * really reached the disk. Damaged content and failed writes must not throw: fitting values stay
 * usable and a later write repairs the file.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Persistence;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TestWorld _test = new();

    private DataFolder Folder => _test.World.DataFolder;

    private string FilePath => Path.Combine(_test.DataPath, FilePreferences.DefaultFileName);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Integers_set_in_one_run_are_there_in_the_next()
    {
        var first = new FilePreferences(Folder);
        Assert.False(first.HasKey("level_count"));
        // A missing key gives the caller's default.
        Assert.Equal(-1, first.GetInt("level_count", -1));
        first.SetInt("level_count", 2);
        first.SetInt("other", int.MinValue);

        var second = new FilePreferences(Folder);

        Assert.True(second.HasKey("level_count"));
        Assert.Equal((2, int.MinValue), (second.GetInt("level_count"), second.GetInt("other")));
        // Names the exact format, with keys in the order they were set.
        Assert.Equal("""{"level_count":2,"other":-2147483648}""", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Covers an empty file, a cut one, a wrong root type, a string where an integer belongs, a
    /// number beyond 32 bits, and names with lone surrogates. In each, level_count is absent or
    /// unfit and must count as missing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level_count\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"level_count\":\"3\",\"big\":99999999999,\"ok\":4}")]
    [InlineData("{\"\\ud800\":1,\"level_count\":\"3\",\"\\udc00x\":2}")]
    public void A_damaged_file_keeps_only_its_fitting_integers_and_is_replaced_at_the_next_change(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new PlatformLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var preferences = new FilePreferences(Folder, log);
        Assert.False(preferences.HasKey("level_count"));
        Assert.False(preferences.HasKey("big"));
        preferences.SetInt("level_count", 1);

        Assert.Equal(1, new FilePreferences(Folder).GetInt("level_count"));
        // Damage may be reported, but not as an error.
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void A_change_that_cannot_be_written_is_kept_in_memory_and_written_by_a_later_save()
    {
        var log = new PlatformLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var preferences = new FilePreferences(Folder, log);
        // A folder under the temporary file's name makes the write fail on every system and for
        // every account.
        var blocker = Directory.CreateDirectory(FilePath + AtomicFile.TemporarySuffix);

        preferences.SetInt("level_count", 5);
        // The value survives in memory although nothing reached the disk, and the failure shows as
        // one warning.
        Assert.Equal(5, preferences.GetInt("level_count"));
        Assert.Single(sink.Entries, entry => entry.Severity == LogSeverity.Warning);
        Assert.False(File.Exists(FilePath));

        blocker.Delete();
        // Save has to write the pending value although nothing changed since the failed attempt.
        preferences.Save();

        Assert.Equal(5, new FilePreferences(Folder).GetInt("level_count"));
    }
}
