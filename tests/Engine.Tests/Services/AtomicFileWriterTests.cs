/*
 * Writes "one", disturbs the file or its folder, writes "two" with the same writer, and then
 * checks what is on disk. The theory's string picks the disturbance and also the expected outcome,
 * so a new case has to be considered in the set-up, the switch and the assertions. Each run works
 * in its own randomly named folder under the temp path.
 */
namespace HotelEngine.Tests.Services;

/// <summary>One writer kept for many writes of a file, while the file and its folder change between the writes.</summary>
public sealed class AtomicFileWriterTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hotel-tests", Guid.NewGuid().ToString("N"));

    public AtomicFileWriterTests() => Directory.CreateDirectory(Folder);

    private string Folder => Path.Combine(_root, "data");

    private string FilePath => Path.Combine(Folder, "data.pv");

    private string Temporary => FilePath + AtomicFile.TemporarySuffix;

    private string Elsewhere => Path.Combine(_root, "elsewhere.pv");

    public void Dispose()
    {
        foreach (var path in new[] { FilePath, Elsewhere })
        {
            if (File.Exists(path))
            {
                // Clears the read-only flag left by one of the cases, because Windows refuses to
                // delete such a file.
                File.SetAttributes(path, FileAttributes.Normal);
            }
        }

        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("the file becomes a link")]
    [InlineData("the link points elsewhere")]
    [InlineData("the file is made read-only")]
    [InlineData("a temporary file is left over")]
    [InlineData("a temporary link to nothing is left over")]
    [InlineData("the folder is removed")]
    public void The_next_write_sees_what_changed_since_the_last(string change)
    {
        var first = Path.Combine(_root, "first.pv");
        if (change == "the link points elsewhere")
        {
            // The link is made before its target exists; the first write goes through it and
            // creates first.pv.
            File.CreateSymbolicLink(FilePath, first);
        }

        var writer = new AtomicFileWriter(FilePath);
        writer.Write("one"u8);
        switch (change)
        {
            case "the file becomes a link":
            case "the link points elsewhere":
                // Deletes the link and not its target, so first.pv keeps "one" while the new link
                // leads to a file that does not exist yet.
                File.Delete(FilePath);
                File.CreateSymbolicLink(FilePath, Elsewhere);
                break;
            case "the file is made read-only":
                File.SetAttributes(FilePath, FileAttributes.ReadOnly);
                break;
            case "a temporary file is left over":
                File.WriteAllText(Temporary, "torn");
                break;
            case "a temporary link to nothing is left over":
                // Writing through this leftover link would create the file "nothing", which the
                // last assertion rules out.
                File.CreateSymbolicLink(Temporary, Path.Combine(_root, "nothing"));
                break;
            case "the folder is removed":
                Directory.Delete(Folder, recursive: true);
                break;
        }

        if (change == "the file is made read-only")
        {
            Assert.Throws<UnauthorizedAccessException>(() => writer.Write("two"u8));
            // The refused write must leave the old content whole.
            Assert.Equal("one", File.ReadAllText(FilePath));
        }
        else
        {
            writer.Write("two"u8);
            Assert.Equal("two", File.ReadAllText(FilePath));
        }

        var linked = change is "the file becomes a link" or "the link points elsewhere";
        // The link has to survive the write, with "two" arriving at its target; replacing the link
        // by a plain file would make LinkTarget null.
        Assert.Equal(linked ? Elsewhere : null, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(linked ? "two" : null, File.Exists(Elsewhere) ? File.ReadAllText(Elsewhere) : null);
        Assert.Equal(change == "the link points elsewhere" ? "one" : null, File.Exists(first) ? File.ReadAllText(first) : null);
        // File.Exists can miss a link whose target is absent, so the link target is asked for as
        // well.
        Assert.False(File.Exists(Temporary) || new FileInfo(Temporary).LinkTarget is not null, "a temporary file is left");
        Assert.False(File.Exists(Path.Combine(_root, "nothing")));
    }
}
