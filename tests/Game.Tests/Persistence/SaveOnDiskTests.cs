/*
 * Runs the storage system against save files that are damaged, unreadable, read-only, linked or
 * blocked, and checks what remains on disk and what the log says. Each test prepares the save
 * path, calls Initialize to load, then saves directly or through the fixture's two save events.
 * What Initialize finds decides whether later saves may write: if the old content could be neither
 * read nor copied, saving is held back for the run.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Persistence;

/// <summary>Progress on disk is never lost to a save: damaged saves are copied aside, unreadable and read-only ones are left alone.</summary>
public sealed class SaveOnDiskTests : IDisposable
{
    private const string Whole = """{"Level":"{\"defaultValue\":0,\"val\":4}"}""";

    private readonly StorageFixture _fixture = new();

    private MemoryLogSink Log => _fixture.Test.Log;

    private string DataPath => _fixture.Test.DataPath;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_damaged_save_is_copied_once_under_the_time_it_was_written_and_only_the_newest_three_copies_stay()
    {
        // A fixed write time makes the names of the copies predictable.
        var written = new DateTime(2024, 6, 11, 9, 30, 15, DateTimeKind.Utc);
        WriteDamaged("{\"Level\":", written);

        // Loading the same damaged file twice must reuse the copy, yet report it both times, hence
        // one file and two log lines.
        _fixture.Initialize();
        _fixture.Initialize();

        Assert.Equal(["data.pv.damaged-20240611-093015"], DamagedCopies());
        Assert.Equal(2, Log.Lines.Count(line => line.EndsWith("a copy of it is kept as data.pv.damaged-20240611-093015", StringComparison.Ordinal)));

        // Different damage with the same write time, so the name made from the time is already
        // taken by other content.
        WriteDamaged("{\"Level\":1", written);
        _fixture.Initialize();
        for (var day = 12; day <= 14; day++)
        {
            // Days 12 to 14 add 1 to 3 days to the 11th. An array such as [12] is valid JSON but
            // not a save, so it counts as damaged; three newer copies push out those of the 11th.
            WriteDamaged("[" + day + "]", written.AddDays(day - 11));
            _fixture.Initialize();
        }

        Assert.Equal(["data.pv.damaged-20240612-093015", "data.pv.damaged-20240613-093015", "data.pv.damaged-20240614-093015"], DamagedCopies());

        // This copy has the oldest time of all, so pruning by time alone would delete it at once.
        // It must stay, and one of the others goes to keep the count at three.
        WriteDamaged("{\"old\"", written.AddYears(-1));
        _fixture.Initialize();
        Assert.Contains("data.pv.damaged-20230611-093015", DamagedCopies());
        Assert.Equal(3, DamagedCopies().Length);
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_copied_is_not_written_over()
    {
        var written = new DateTime(2024, 6, 11, 9, 30, 15, DateTimeKind.Utc);
        WriteDamaged("{\"Level\":", written);
        // A folder under the copy's name makes the copying fail.
        Directory.CreateDirectory(Path.Combine(DataPath, "data.pv.damaged-20240611-093015"));

        _fixture.Initialize();
        _fixture.Storage.Save();

        // The damaged file is now the only record of the progress, so Save has to leave it as it
        // was.
        Assert.Equal("{\"Level\":", _fixture.ReadSave());
        Assert.Single(Log.Errors, line => line.StartsWith(": Save file data.pv is damaged, and no copy of it could be kept:", StringComparison.Ordinal));
        Assert.True(_fixture.Storage.IsInitialized());
    }

    /// <summary>Saves that exist but cannot be read by anyone, whoever runs the tests.</summary>
    public static TheoryData<string> Unreadable => new() { "a folder", "a loop of links" };

    /// <summary>
    /// Removed read permissions would not stop an administrator account, whereas a folder, or a
    /// link that points to itself, cannot be read as a file by anyone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_save_that_cannot_be_read_is_logged_once_and_never_written_over_and_the_first_skipped_save_says_so(string how)
    {
        if (how == "a folder")
        {
            Directory.CreateDirectory(_fixture.SavePath);
            File.WriteAllText(Path.Combine(_fixture.SavePath, "inside.txt"), "mine");
        }
        else
        {
            File.CreateSymbolicLink(_fixture.SavePath, _fixture.SavePath);
        }

        // Must still be 3 after the failed load, which shows that the variable was not reset.
        _fixture.Level.SetValEventless(3);
        _fixture.Initialize();
        // Two saves are skipped but only one warning is expected, so the log does not fill up
        // during play.
        _fixture.SaveA.Invoke();
        _fixture.SaveB.Invoke();

        Assert.True(_fixture.Storage.IsInitialized());
        Assert.Equal(3, _fixture.Level.Value);
        Assert.Single(Log.Errors, line => line.StartsWith(": Save file data.pv could not be read:", StringComparison.Ordinal));
        Assert.Equal(
            [": Progress is not saved this run: data.pv could not be read, so it stays on disk as it is"],
            Log.Entries.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Line));
        // Data must not even be collected for a save that will not be written.
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("Added data", StringComparison.Ordinal));
        if (how == "a folder")
        {
            Assert.Equal("mine", File.ReadAllText(Path.Combine(_fixture.SavePath, "inside.txt")));
        }
        else
        {
            // Still the same link, so it was not replaced by a regular file.
            Assert.Equal(_fixture.SavePath, new FileInfo(_fixture.SavePath).LinkTarget);
        }
    }

    [Fact]
    public void A_read_only_save_is_loaded_but_never_replaced_and_says_so_once()
    {
        _fixture.WriteSave(Whole);
        File.SetAttributes(_fixture.SavePath, FileAttributes.ReadOnly);

        _fixture.Initialize();
        // Differs from the 4 on disk, so a save that got through would change the file and fail
        // the comparison.
        _fixture.Level.SetValEventless(9);
        _fixture.SaveA.Invoke();
        _fixture.SaveB.Invoke();

        Assert.Equal(Whole, _fixture.ReadSave());
        // Takes everything above information level, so it also proves that no error was logged.
        Assert.Equal(
            [": Progress is not saved this run: data.pv is read-only, so it stays on disk as it is"],
            Log.Entries.Where(entry => entry.Severity != LogSeverity.Information).Select(entry => entry.Line));
        Assert.True((File.GetAttributes(_fixture.SavePath) & FileAttributes.ReadOnly) != 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_is_a_symbolic_link_is_written_through_the_link_which_stays(bool targetExists)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(DataPath, "elsewhere"));
        var target = Path.Combine(elsewhere.FullName, "real.pv");
        if (targetExists)
        {
            File.WriteAllText(target, Whole);
        }

        // The target is relative to the folder of the link, not to the working directory.
        File.CreateSymbolicLink(_fixture.SavePath, Path.Combine("elsewhere", "real.pv"));

        _fixture.Initialize();
        // With the target missing, the link counts as no save at all: the level stays 0 and the
        // log says that the file does not exist.
        Assert.Equal(targetExists ? 4 : 0, _fixture.Level.Value);
        Assert.Equal(!targetExists, Log.Lines.Contains(": File does not exist"));
        _fixture.Level.SetValEventless(5);
        _fixture.Storage.Save();

        // Replacing the save by renaming a temporary file over the link would turn it into a
        // regular file and leave the target stale.
        Assert.Equal(Path.Combine("elsewhere", "real.pv"), new FileInfo(_fixture.SavePath).LinkTarget);
        // Holds in both cases, so a missing target is created by the save.
        Assert.Contains("""\"val\":5""", File.ReadAllText(target));
        // Searches the subfolder as well, since a temporary file could be left beside the link or
        // beside its target.
        Assert.Empty(Directory.GetFiles(DataPath, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_folder_in_the_way_of_the_temporary_file_is_named_in_the_error_and_the_next_save_after_it_is_gone_works()
    {
        var blocker = Directory.CreateDirectory(_fixture.SavePath + AtomicFile.TemporarySuffix);

        _fixture.Storage.Save();

        var error = Assert.Single(Log.Errors);
        Assert.Contains("A folder '" + blocker.FullName + "' is in the way", error);
        // The system's own message for this would speak of denied access, which points the reader
        // to permissions and not to the folder.
        Assert.DoesNotContain("denied", error);

        blocker.Delete();
        // A failed write does not block later ones, unlike a save that could not be read.
        _fixture.Storage.Save();
        Assert.True(File.Exists(_fixture.SavePath));
    }

    private void WriteDamaged(string text, DateTime written)
    {
        _fixture.WriteSave(text);
        // Has to follow the write, which itself sets the time to now.
        File.SetLastWriteTimeUtc(_fixture.SavePath, written);
    }

    /// <summary>
    /// Sorted because the order of GetFiles is not guaranteed; the times in the names have fixed
    /// width, so ordinal order is also order in time. Folders are not listed.
    /// </summary>
    private string[] DamagedCopies() =>
        [.. Directory.GetFiles(DataPath, "data.pv.damaged-*").Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
