/*
 * Starts a program directly, collects both its output streams and reports a failed start or a
 * timeout through ProcessResult.NotRun, so callers can test Succeeded instead of catching those
 * exceptions.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace HotelDesktop.Notifications;

/// <summary>Runs programs of the system, without a shell, and waits for them a few seconds at most.</summary>
internal sealed class SystemProcessRunner : IProcessRunner
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);

    public ProcessResult Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return ProcessResult.NotRun($"{program} could not be started");
            }

            // Both pipes are drained while waiting: a program that fills an unread pipe blocks,
            // and would then run into the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(s_timeout))
            {
                // Disposing a Process does not end the program, so it is killed here along with
                // its children.
                process.Kill(entireProcessTree: true);
                return ProcessResult.NotRun($"{program} did not finish within {s_timeout.TotalSeconds} s");
            }

            return new ProcessResult(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when, for example, the program does not exist.
            return ProcessResult.NotRun($"{program} could not be run: {exception.Message}");
        }
    }
}
