/*
 * Checks what ConsoleLogSink writes to its two writers, and what a real window run leaves on the
 * console and in the log file. The in-memory tests build a sink over string writers, directly or
 * through Written, and compare the complete text, line end included. The window test starts the
 * built host on a temporary data folder and reads its captured output and error beside the log
 * file left in that folder.
 */
using HotelEngine.Services;

namespace HotelDesktop.Tests;

[Collection(WindowEnvironment.Collection)]
public sealed class ConsoleLogTests
{
    /// <summary>
    /// Terminal sequences that set a 24-bit text colour from red, green and blue: #00FF00 becomes
    /// 0;255;0.
    /// </summary>
    private const string Green = "\u001b[38;2;0;255;0m";
    private const string Blue = "\u001b[38;2;0;0;255m";
    private const string Reset = "\u001b[0m";

    /// <summary>
    /// The nested case shows that a closing tag resets and then sets the outer colour again, and
    /// that the AA of #0000FFAA is dropped. An unknown colour writes no opening sequence, yet its
    /// closing tag still writes a reset. A tag left open is reset at the end of the line.
    /// </summary>
    [Theory]
    [InlineData(": <color=#00FF00> StorageSystem</color> Initialization END!", ": \u001b[38;2;0;255;0m StorageSystem\u001b[0m Initialization END!", ":  StorageSystem Initialization END!")]
    [InlineData("<color=#0000FFAA>outer <color=#00FF00>inner</color> back</color>", Blue + "outer " + Green + "inner" + Reset + Blue + " back" + Reset, "outer inner back")]
    [InlineData("<color=red>named</color>", "\u001b[38;2;255;0;0mnamed" + Reset, "named")]
    [InlineData("<color=#nothex>unknown</color> colour", "unknown" + Reset + " colour", "unknown colour")]
    [InlineData("<color=#00FF00>never closed", Green + "never closed" + Reset, "never closed")]
    [InlineData("a < b and <colour> stay", "a < b and <colour> stay", "a < b and <colour> stay")]
    public void Colour_tags_become_terminal_colours_on_a_terminal_and_are_left_out_elsewhere_for_a_line_from_a_string_or_a_buffer(string line, string onTerminal, string elsewhere)
    {
        foreach (var fromBuffer in new[] { false, true })
        {
            Assert.Equal(onTerminal + Environment.NewLine, Written(LogSeverity.Information, line, colours: true, fromBuffer));
            Assert.Equal(elsewhere + Environment.NewLine, Written(LogSeverity.Information, line, colours: false, fromBuffer));
        }
    }

    [Fact]
    public void Warnings_go_to_standard_error_marked_and_coloured_by_its_own_terminal_check()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The two flags differ, so a sink that used the output's flag for the error writer would
        // leave colour sequences in the expected plain text.
        var sink = new ConsoleLogSink(output, error, outputColours: true, errorColours: false);

        sink.Write(LogSeverity.Warning, "<color=#FF0000>careful</color>");
        sink.Write(LogSeverity.Error, "from a buffer".AsSpan());

        Assert.Equal("", output.ToString());
        Assert.Equal("[warning] careful" + Environment.NewLine + "[error] from a buffer" + Environment.NewLine, error.ToString());
    }

    [WindowFact]
    public void A_window_run_keeps_its_console_free_of_tags_and_of_the_sound_library_s_complaints_while_the_log_file_keeps_the_lines_whole()
    {
        using var folder = new TempFolder();

        var result = HostProcess.RunHostInWindow("--frames", "3", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Error}");
        Assert.DoesNotContain("<color", result.Output + result.Error);
        Assert.Contains(": ALL systems handled!", result.Output);
        Assert.Contains(": <color=#FFFF00>ALL systems handled!</color>", File.ReadAllText(Path.Combine(folder.Path, DesktopHost.LogFileName)));
        if (result.Error.Contains("the game runs silent", StringComparison.Ordinal))
        {
            // No sound card here: that one line says it all.
            Assert.DoesNotContain("ALSA", result.Error);
            Assert.DoesNotContain("AUDIO:", result.Error);
        }
    }

    private static string Written(LogSeverity severity, string line, bool colours, bool fromBuffer = false)
    {
        // Only the output writer is captured and the error writer discards its text, so a warning
        // or error passed here would come back as an empty string.
        using var output = new StringWriter();
        var sink = new ConsoleLogSink(output, TextWriter.Null, colours, colours);
        if (fromBuffer)
        {
            sink.Write(severity, line.ToCharArray().AsSpan());
        }
        else
        {
            sink.Write(severity, line);
        }

        return output.ToString();
    }
}
