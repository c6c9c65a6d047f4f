/*
 * Starts the built host on a data folder damaged in one of several ways and checks that it still
 * exits normally and treats the save as expected. Damage prepares the folder before the run and
 * returns a check, which the test calls on the run's result after the assertions common to all
 * cases. Those checks share SavePath and compare the files on disk with what was written before
 * the run, and the host's messages with the expected ones. Each case gets a new test instance, and
 * so its own temporary folder, which Dispose removes.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json;

namespace HotelDesktop.Tests;

/// <summary>The built host started on a damaged data folder: it plays, and loses no progress on disk.</summary>
[Collection(WindowEnvironment.Collection)]
[SupportedOSPlatform("linux")]
public sealed class DamagedDataFolderTests : IDisposable
{
    /// <summary>
    /// Each value is a string that itself holds JSON, so a reader has to parse twice. This save
    /// holds level 2 and score 50, the numbers the intact cases expect back.
    /// </summary>
    private const string Save = """{"CurrentLevel":"{\"defaultValue\":0,\"val\":2}","Score":"{\"defaultValue\":0,\"val\":50}"}""";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// The folder must exist before Damage puts anything in it.
    /// </summary>
    public DamagedDataFolderTests() => Directory.CreateDirectory(DataPath);

    private string DataPath => Path.Combine(_folder.Path, "data");

    private string SavePath => Path.Combine(DataPath, "data.pv");

    public void Dispose()
    {
        // The read-only case leaves its attribute set, so it is cleared before the folder is
        // deleted.
        if (File.Exists(SavePath))
        {
            File.SetAttributes(SavePath, FileAttributes.Normal);
        }

        _folder.Dispose();
    }

    [WindowTheory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("partly valid")]
    [InlineData("unreadable")]
    [InlineData("a folder")]
    [InlineData("a symbolic link")]
    [InlineData("read-only")]
    [InlineData("a folder in the way of the temporary file")]
    [InlineData("an unwritable log")]
    public void The_game_starts_on_a_damaged_data_folder_and_the_progress_on_disk_survives(string damage)
    {
        // The damage has to be in place before the host starts; the returned delegate holds the
        // case's own checks for later.
        var kept = Damage(damage);

        var result = HostProcess.RunHostInWindow("--frames", "5", "--data-dir", DataPath, "--seed", "3");

        var report = $"{damage}: exit code {result.ExitCode}\n{result.Output}\n{result.Error}";
        Assert.True(result.ExitCode == 0, report);
        Assert.Contains(": ALL systems handled!", result.Output);
        Assert.Contains(": Quit event invoked", result.Output);
        // Warnings and errors belong on standard error, where the cases look for them, so even a
        // case that expects one must find none here.
        Assert.DoesNotContain("[warning]", result.Output);
        Assert.DoesNotContain("[error]", result.Output);
        kept(result);
    }

    /// <summary>Damages the folder; returns what must hold after a run on it.</summary>
    private Action<HostProcess.Result> Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                return DamagedCopyKept([0x7B, 0x22, 0xFF, 0x00, 0xC3, 0x28, 0x9A, 0x0A], level: 0);
            case "truncated":
                // The first 40 characters end just after the v of the level's val, so neither
                // number can be read and the level starts again from 0.
                return DamagedCopyKept(Encoding.UTF8.GetBytes(Save[..40]), level: 0);
            case "partly valid":
                // The level is readable, the score holds text where a number belongs, and the last
                // name is a lone surrogate escape. The level must still come through as 3, so one
                // bad entry may not discard the good one.
                return DamagedCopyKept(Encoding.UTF8.GetBytes("""{"CurrentLevel":"{\"val\":3}","Score":"{\"val\":\"lots\"}","\ud800":""}"""), level: 3);
            case "unreadable":
                return Unreadable();
            case "a folder":
                Directory.CreateDirectory(SavePath);
                File.WriteAllText(Path.Combine(SavePath, "inside.txt"), "mine");
                return result =>
                {
                    Assert.Equal("mine", File.ReadAllText(Path.Combine(SavePath, "inside.txt")));
                    Assert.Contains("[error] : Save file data.pv could not be read: it is a folder", result.Error);
                    NotSavedOnce(result, "could not be read");
                };
            case "a symbolic link":
                // The target lies outside the data folder but inside the temporary one, so the
                // search for leftover .tmp files below covers both places.
                var target = Path.Combine(_folder.Path, "elsewhere", "real.pv");
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllText(target, Save);
                File.CreateSymbolicLink(SavePath, target);
                return result =>
                {
                    // A save that replaced the link with a regular file would fail here; the
                    // progress must be in the target and the link unchanged.
                    Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
                    Assert.Equal((2, 50), Progress(File.ReadAllText(target)));
                    Assert.Contains("Added data [Score", result.Output);
                    Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
                    Assert.Empty(SaveProblems(result));
                };
            case "read-only":
                File.WriteAllText(SavePath, Save);
                File.SetAttributes(SavePath, FileAttributes.ReadOnly);
                return result =>
                {
                    Assert.Equal(Save, File.ReadAllText(SavePath));
                    // The content alone would not show that the run had cleared the attribute, so
                    // it is checked too.
                    Assert.True((File.GetAttributes(SavePath) & FileAttributes.ReadOnly) != 0);
                    Assert.Equal(["[warning] : Progress is not saved this run: data.pv is read-only, so it stays on disk as it is"], SaveProblems(result));
                };
            case "a folder in the way of the temporary file":
                File.WriteAllText(SavePath, Save);
                // A folder takes the name data.pv.tmp, so no file can be written there; the old
                // save must then remain exactly as it was.
                Directory.CreateDirectory(SavePath + ".tmp");
                return result =>
                {
                    Assert.Equal(Save, File.ReadAllText(SavePath));
                    Assert.Contains($"[error] : Save file data.pv could not be written: A folder '{SavePath}.tmp' is in the way", result.Error);
                    Assert.DoesNotContain("denied", result.Error);
                };
            // Handles the unwritable log, and any other name not listed above. A folder under the
            // log file's name keeps the log from being opened, while saving and console output
            // must go on.
            default:
                File.WriteAllText(SavePath, Save);
                Directory.CreateDirectory(Path.Combine(DataPath, DesktopHost.LogFileName));
                return result =>
                {
                    Assert.Contains($"[warning] The log file '{Path.Combine(DataPath, DesktopHost.LogFileName)}' could not be opened", result.Error);
                    Assert.Equal((2, 50), Progress(File.ReadAllText(SavePath)));
                    Assert.Contains("Hotel starting", result.Output);
                };
        }
    }

    /// <summary>A save of <paramref name="content"/>: a copy of it is kept, the game plays on with what could be read, and saves it.</summary>
    private Action<HostProcess.Result> DamagedCopyKept(byte[] content, int level)
    {
        File.WriteAllBytes(SavePath, content);
        return result =>
        {
            // Fails on no copy as well as on several, and gives the one path whose bytes and name
            // are checked next.
            var copy = Assert.Single(Directory.GetFiles(DataPath, "data.pv.damaged-*"));
            Assert.Equal(content, File.ReadAllBytes(copy));
            Assert.Contains($"[warning] : Save file data.pv is damaged; a copy of it is kept as {Path.GetFileName(copy)}", result.Error);
            // Progress reads the score too, so the new save needs a whole number for both values
            // although only the level is compared.
            Assert.Equal(level, Progress(File.ReadAllText(SavePath)).Level);
        };
    }

    /// <summary>
    /// A save nobody may read. Where the tests run as root, no permission stops a read, so a link
    /// that points at itself (an I/O error for every reader) stands in for it.
    /// </summary>
    private Action<HostProcess.Result> Unreadable()
    {
        File.WriteAllText(SavePath, Save);
        File.SetUnixFileMode(SavePath, UnixFileMode.None);
        // Tries a real read instead of asking which user runs the tests, since only the outcome
        // decides which set-up and check apply.
        if (CanRead(SavePath))
        {
            File.Delete(SavePath);
            File.CreateSymbolicLink(SavePath, SavePath);
            return result =>
            {
                Assert.Equal(SavePath, new FileInfo(SavePath).LinkTarget);
                Assert.Single(Lines(result.Error, "[error] : Save file data.pv could not be read:"));
                NotSavedOnce(result, "could not be read");
            };
        }

        return result =>
        {
            // The mode is checked before the next line changes it; without that change the test
            // itself could not read the content.
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(SavePath));
            File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal(Save, File.ReadAllText(SavePath));
            Assert.Single(Lines(result.Error, "[error] : Save file data.pv could not be read:"));
            NotSavedOnce(result, "could not be read");
        };
    }

    private static void NotSavedOnce(HostProcess.Result result, string why)
    {
        // Exactly one such warning is allowed, so repeating it at each save attempt would fail.
        Assert.Single(Lines(result.Error, $"[warning] : Progress is not saved this run: data.pv {why}, so it stays on disk as it is"));
        // The symbolic link case finds this text when its save loads; here its absence shows that
        // no saved value was taken in.
        Assert.DoesNotContain("Added data", result.Output);
    }

    /// <summary>
    /// The game's warnings and errors about the save on standard error (the sound library writes
    /// there too, and a machine without a sound card is warned about).
    /// </summary>
    private static string[] SaveProblems(HostProcess.Result result) =>
        [.. result.Error.Split(Environment.NewLine).Where(line =>
            (line.StartsWith("[warning] ", StringComparison.Ordinal) || line.StartsWith("[error] ", StringComparison.Ordinal))
            && line.Contains("data.pv", StringComparison.Ordinal))];

    private static IEnumerable<string> Lines(string text, string start) =>
        text.Split('\n').Where(line => line.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Only a refused permission counts as unreadable; another I/O error is not caught and fails
    /// the test.
    /// </summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The level and score a save file holds; the test fails when it is not a sound save.</summary>
    private static (int Level, int Score) Progress(string save)
    {
        using var file = JsonDocument.Parse(save);
        return (Value("CurrentLevel"), Value("Score"));

        int Value(string name)
        {
            // The property's string is parsed as a second document: for the save above,
            // CurrentLevel yields an object whose val is 2. A missing name, or a val that is not a
            // whole number, throws and so fails the test.
            using var fields = JsonDocument.Parse(file.RootElement.GetProperty(name).GetString()!);
            return fields.RootElement.GetProperty("val").GetInt32();
        }
    }
}
