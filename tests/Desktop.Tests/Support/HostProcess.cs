using System.Diagnostics;

namespace HotelDesktop.Tests;

/// <summary>Runs the built desktop host (HotelDesktop.dll, copied next to the tests) as its own process.</summary>
internal static class HostProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string HostAssembly => Path.Combine(AppContext.BaseDirectory, "HotelDesktop.dll");

    /// <summary>The dotnet executable running this test, so the host runs on the same runtime.</summary>
    public static string DotnetExecutable =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// Runs <paramref name="fileName"/> with <paramref name="arguments"/>; <paramref name="environment"/>
    /// sets variables (a null value removes one). Fails the test when it does not end in time.
    /// </summary>
    public static Result Run(string fileName, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {fileName}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{fileName} did not finish within {Timeout.TotalSeconds} s.");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Runs the host itself with <paramref name="arguments"/>.</summary>
    public static Result RunHost(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        Run(DotnetExecutable, [HostAssembly, .. arguments], environment);

    /// <summary>Runs the host with <paramref name="arguments"/> in a window (see <see cref="InWindow"/>) until it ends.</summary>
    public static Result RunHostInWindow(params string[] arguments)
    {
        var (fileName, hostArguments) = InWindow(arguments);
        return Run(fileName, hostArguments);
    }

    /// <summary>The command that runs the host under xvfb-run where it exists (the same screen on every machine), else on the display.</summary>
    public static (string FileName, string[] Arguments) InWindow(string[] arguments) => OnScreen([DotnetExecutable, HostAssembly, .. arguments]);

    /// <summary>
    /// As <see cref="InWindow(string[])"/>, with a first line of output naming the X display the host
    /// runs on and its authority file (<see cref="DisplayMarker"/>, then DISPLAY=… XAUTHORITY=…),
    /// for a tool that acts on its window.
    /// </summary>
    public static (string FileName, string[] Arguments) InWindowReportingDisplay(string[] arguments) =>
        OnScreen(["sh", "-c", $"echo \"{DisplayMarker}DISPLAY=$DISPLAY XAUTHORITY=$XAUTHORITY\"; exec \"$@\"", "sh", DotnetExecutable, HostAssembly, .. arguments]);

    public const string DisplayMarker = "X display: ";

    // -noreset: an X server that resets as its last client leaves signals xvfb-run again, and that
    // signal, landing while xvfb-run removes its temporary folder, makes it exit with 5 instead of
    // the host's own exit code.
    private static (string FileName, string[] Arguments) OnScreen(string[] command) =>
        WindowEnvironment.XvfbRun is { } xvfbRun
            ? (xvfbRun, ["-a", "-s", "-screen 0 1280x720x24 -noreset", .. command])
            : (command[0], command[1..]);

    public sealed record Result(int ExitCode, string Output, string Error);
}
