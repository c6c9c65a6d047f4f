using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace HotelDesktop.Tests;

/// <summary>
/// The desktop host running in a window under xvfb-run (or on the display) until it is told to end:
/// its output is read line by line while it runs, and it can be sent a signal.
/// </summary>
internal sealed partial class RunningHost : IDisposable
{
    private const string ProcessMarker = ", process ";

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly Lock _lock = new();

    private RunningHost(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_error, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_lock)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Starts the host with <paramref name="arguments"/> in a window.</summary>
    public static RunningHost Start(params string[] arguments) => Start(HostProcess.InWindow(arguments));

    /// <summary>Starts the host with <paramref name="arguments"/> in a window whose X display <see cref="DisplayEnvironment"/> then names.</summary>
    public static RunningHost StartReportingDisplay(params string[] arguments) => Start(HostProcess.InWindowReportingDisplay(arguments));

    /// <summary>The environment (DISPLAY, XAUTHORITY) of a program that acts on the host's window (after <see cref="StartReportingDisplay"/>).</summary>
    public Dictionary<string, string?> DisplayEnvironment
    {
        get
        {
            WaitFor(HostProcess.DisplayMarker);
            var output = Output;
            var start = output.IndexOf(HostProcess.DisplayMarker, StringComparison.Ordinal) + HostProcess.DisplayMarker.Length;
            var line = output[start..output.IndexOf('\n', start)].Trim();
            return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .ToDictionary(pair => pair[0], pair => pair.Length == 2 && pair[1].Length > 0 ? pair[1] : null);
        }
    }

    private static RunningHost Start((string FileName, string[] Arguments) command)
    {
        var (fileName, hostArguments) = command;
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in hostArguments)
        {
            start.ArgumentList.Add(argument);
        }

        return new RunningHost(Process.Start(start) ?? throw new InvalidOperationException($"Could not start {fileName}."));
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; fails the test when the host ends or takes too long first.</summary>
    public void WaitFor(string text)
    {
        var deadline = DateTime.UtcNow + HostProcess.Timeout;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
            {
                Assert.Fail($"The host never wrote '{text}'.\n{Output}\n{_error}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The host's own process id, from its start-up line (xvfb-run runs it as a child).</summary>
    public int HostProcessId
    {
        get
        {
            WaitFor(ProcessMarker);
            var output = Output;
            var start = output.IndexOf(ProcessMarker, StringComparison.Ordinal) + ProcessMarker.Length;
            var end = start;
            while (end < output.Length && char.IsAsciiDigit(output[end]))
            {
                end++;
            }

            return int.Parse(output.AsSpan(start, end - start), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Signal(PosixSignalNumber signal) => Assert.Equal(0, Kill(HostProcessId, (int)signal));

    /// <summary>Waits for the end; fails the test when it does not come in time.</summary>
    public HostProcess.Result WaitForExit()
    {
        if (!_process.WaitForExit(HostProcess.Timeout))
        {
            Assert.Fail($"The host did not end within {HostProcess.Timeout.TotalSeconds} s.\n{Output}");
        }

        _process.WaitForExit();
        lock (_lock)
        {
            return new HostProcess.Result(_process.ExitCode, _output.ToString(), _error.ToString());
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }

    private void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_lock)
        {
            text.AppendLine(line);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int processId, int signal);
}
