using System.Diagnostics;
using System.Globalization;

namespace HotelStartBench;

/// <summary>
/// Starts a bare Raylib-cs window and the game's host with <c>--frames 1</c> in turns, each as a new
/// process, and prints the median time to the first frame (as each reports it) and from launch to
/// exit, with the host's figures as a share of the bare window's. Further arguments that name a
/// HotelDesktop.dll (a published copy, say) are launched in the same turns and reported beside it.
/// Run it under a virtual screen: xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
internal static class StartBenchmark
{
    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var asked) && asked > 0 ? asked : 7;
        var self = Path.Combine(AppContext.BaseDirectory, "HotelStartBench.dll");
        string[] hosts = [Path.Combine(AppContext.BaseDirectory, "HotelDesktop.dll"), .. args.Where(arg => arg.EndsWith(".dll", StringComparison.Ordinal)).Select(Path.GetFullPath)];
        var data = Path.Combine(Path.GetTempPath(), "hotel-start-bench", Guid.NewGuid().ToString("N"));
        var bare = new List<(double FirstFrame, double Exit)>();
        var games = hosts.Select(_ => new List<(double FirstFrame, double Exit)>()).ToArray();

        // One round of each first, unmeasured: the files are then in the disk cache for all.
        Launch(self, BareWindow.Flag);
        foreach (var host in hosts)
        {
            Launch(host, "--frames", "1", "--data-dir", data);
        }

        for (var round = 0; round < rounds; round++)
        {
            bare.Add(Launch(self, BareWindow.Flag));
            for (var i = 0; i < hosts.Length; i++)
            {
                games[i].Add(Launch(hosts[i], "--frames", "1", "--data-dir", data));
            }
        }

        Directory.Delete(data, recursive: true);
        var bareFirst = Median(bare.Select(r => r.FirstFrame));
        var bareExit = Median(bare.Select(r => r.Exit));
        Console.WriteLine($"start benchmark: medians of {rounds} launches each, in turns");
        Console.WriteLine($"  bare window: first frame {bareFirst,5:F0} ms, launch to exit {bareExit,5:F0} ms");
        for (var i = 0; i < hosts.Length; i++)
        {
            var gameFirst = Median(games[i].Select(r => r.FirstFrame));
            var gameExit = Median(games[i].Select(r => r.Exit));
            Console.WriteLine($"  the game ({hosts[i]}):");
            Console.WriteLine($"    first frame {gameFirst,5:F0} ms ({gameFirst / bareFirst:F2}x the bare window's), launch to exit {gameExit,5:F0} ms ({gameExit / bareExit:F2}x)");
        }

        return 0;
    }

    private static (double FirstFrame, double Exit) Launch(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var exit = clock.Elapsed.TotalMilliseconds;
        _ = error.Result;
        return (FirstFrame(output), exit);
    }

    /// <summary>The milliseconds of the "First frame shown N ms after the start" line; NaN without one.</summary>
    private static double FirstFrame(string output)
    {
        var at = output.IndexOf(BareWindow.FirstFrameLine, StringComparison.Ordinal);
        if (at < 0)
        {
            return double.NaN;
        }

        var start = at + BareWindow.FirstFrameLine.Length;
        var end = output.IndexOf(' ', start);
        return double.Parse(output.AsSpan(start, end - start), CultureInfo.InvariantCulture);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
