using System.Diagnostics;
using System.Globalization;

namespace HotelStartBench;

/// <summary>
/// Starts a bare Raylib-cs window and the game's host with <c>--frames 1</c> in turns, each as a new
/// process, and prints the median time to the first frame (as each reports it) and from launch to
/// exit, with the host's figures as a share of the bare window's.
/// <list type="bullet">
/// <item>Further arguments name more copies of the host, launched in the same turns and reported
/// beside it: a HotelDesktop.dll runs on the dotnet host, anything else (a native copy made by
/// <c>dotnet publish</c>) runs as it is.</item>
/// <item><c>--bare-copy PATH</c> names another build of this benchmark whose bare window is launched
/// in the same turns too; every host is then also given as a share of it. A published benchmark is
/// compiled as the published game is, which makes it the like-for-like mark for a published game.</item>
/// </list>
/// Run it under a virtual screen, for example with the published game beside the build's:
/// <code>
/// dotnet publish src/Desktop -c Release -o /tmp/game
/// dotnet publish bench/StartBench -c Release -o /tmp/bare
/// dotnet build bench/StartBench -c Release
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet bench/StartBench/bin/Release/net10.0/HotelStartBench.dll 15 /tmp/game/HotelDesktop --bare-copy /tmp/bare/HotelStartBench
/// </code>
/// </summary>
internal static class StartBenchmark
{
    private const string BareCopyFlag = "--bare-copy";

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var asked) && asked > 0 ? asked : 7;
        var bareCopyAt = Array.IndexOf(args, BareCopyFlag);
        if (bareCopyAt >= 0 && bareCopyAt + 1 >= args.Length)
        {
            Console.Error.WriteLine($"{BareCopyFlag} needs the path of a build of this benchmark");
            return 2;
        }

        var named = args.Where((arg, i) => i != bareCopyAt && i != bareCopyAt + 1 && !(i == 0 && int.TryParse(arg, out _))).Select(Path.GetFullPath);
        Contender[] hosts = [new("the game", Path.Combine(AppContext.BaseDirectory, "HotelDesktop.dll")), .. named.Select(path => new Contender("the game", path))];
        Contender[] bares = [new("bare window", Path.Combine(AppContext.BaseDirectory, "HotelStartBench.dll")), .. bareCopyAt >= 0 ? [new Contender("bare window", Path.GetFullPath(args[bareCopyAt + 1]))] : Array.Empty<Contender>()];
        var data = Path.Combine(Path.GetTempPath(), "hotel-start-bench", Guid.NewGuid().ToString("N"));
        string[] hostArguments = ["--frames", "1", "--data-dir", data];

        // One round of each first, unmeasured: the files are then in the disk cache for all.
        foreach (var bare in bares)
        {
            bare.Launch(BareWindow.Flag);
        }

        foreach (var host in hosts)
        {
            host.Launch(hostArguments);
        }

        foreach (var program in bares.Concat(hosts))
        {
            program.Runs.Clear();
        }

        for (var round = 0; round < rounds; round++)
        {
            foreach (var bare in bares)
            {
                bare.Launch(BareWindow.Flag);
            }

            foreach (var host in hosts)
            {
                host.Launch(hostArguments);
            }
        }

        Directory.Delete(data, recursive: true);
        Console.WriteLine($"start benchmark: medians of {rounds} launches each, in turns");
        foreach (var bare in bares)
        {
            Console.WriteLine($"  {bare.Describe()}: first frame {bare.FirstFrame,5:F0} ms, launch to exit {bare.Exit,5:F0} ms");
        }

        foreach (var host in hosts)
        {
            Console.WriteLine($"  {host.Describe()}:");
            Console.WriteLine($"    first frame {host.FirstFrame,5:F0} ms, launch to exit {host.Exit,5:F0} ms");
            foreach (var bare in bares)
            {
                Console.WriteLine($"    against the {bare.Describe()}: first frame {host.FirstFrame / bare.FirstFrame:F2}x, launch to exit {host.Exit / bare.Exit:F2}x");
            }
        }

        return 0;
    }

    /// <summary>One program the benchmark launches, and its measured runs.</summary>
    private sealed class Contender(string name, string path)
    {
        public List<(double FirstFrame, double Exit)> Runs { get; } = [];

        public double FirstFrame => Median(Runs.Select(run => run.FirstFrame));

        public double Exit => Median(Runs.Select(run => run.Exit));

        private bool OnDotnet => path.EndsWith(".dll", StringComparison.Ordinal);

        public string Describe() => $"{name} ({(OnDotnet ? "dotnet " : "")}{path})";

        public void Launch(params string[] arguments)
        {
            var start = new ProcessStartInfo(OnDotnet ? "dotnet" : path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (OnDotnet)
            {
                start.ArgumentList.Add(path);
            }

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
            Runs.Add((ReadFirstFrame(output), exit));
        }

        /// <summary>The milliseconds of the "First frame shown N ms after the start" line; NaN without one.</summary>
        private static double ReadFirstFrame(string output)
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
}
