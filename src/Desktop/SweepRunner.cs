using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hotel.Autoplay;
using Hotel.Content.Core;

namespace HotelDesktop;

/// <summary>
/// The balancing sweep: plays every asked seed with every asked skill, each run a headless copy of
/// the game in a process of its own with a data folder of its own (so no two worlds share anything),
/// as many at once as the machine has cores; then prints the table per skill and level and writes
/// it as CSV. A run that has not completed its levels within a generous simulated time is counted
/// as a hang on the level it was playing.
/// </summary>
internal sealed partial class SweepRunner(HostOptions options)
{
    public const string CsvFileName = "sweep.csv";

    /// <summary>Simulated seconds a level may take before its run counts as hung.</summary>
    private const int HangSecondsPerLevel = 900;

    /// <summary>Wall-clock minutes after which a run that still has not ended is stopped.</summary>
    private const int WallClockMinutes = 20;

    /// <summary>Runs the sweep; returns the process exit code.</summary>
    public int Run()
    {
        var levels = options.Levels ?? HotelTuning.Levels().Length;
        var seeds = options.Sweep.GetValueOrDefault(1);
        var scratch = Path.Combine(Path.GetTempPath(), $"hotel-sweep-{Environment.ProcessId}");
        var runs = new List<(PlayerSkill Skill, int Seed)>();
        foreach (var skill in options.SweepSkills)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                runs.Add((skill, seed));
            }
        }

        Console.WriteLine($"Sweep: {seeds} seeds x {options.SweepSkills.Count} skills, {levels} levels each, {Environment.ProcessorCount} at once");
        var clock = Stopwatch.StartNew();
        var results = new (IReadOnlyList<LevelReport> Levels, bool Hung)[runs.Count];
        var done = 0;
        try
        {
            Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
            {
                var (skill, seed) = runs[i];
                results[i] = PlayOne(skill, seed, levels, Path.Combine(scratch, $"{skill.Name}-{seed}"));
                var finished = Interlocked.Increment(ref done);
                if (finished % 20 == 0 || finished == runs.Count)
                {
                    Console.Error.WriteLine($"Sweep: {finished}/{runs.Count} runs in {clock.Elapsed.TotalSeconds:F0} s");
                }
            });
        }
        finally
        {
            TryDelete(scratch);
        }

        var table = new SweepTable();
        for (var i = 0; i < runs.Count; i++)
        {
            table.Add(runs[i].Skill.Name, results[i].Levels, results[i].Hung);
        }

        Console.Write(table.Format());
        return WriteCsv(table);
    }

    /// <summary>The level lines of an automatic run's report, read back from its output.</summary>
    public static List<LevelReport> ReadReports(string output)
    {
        var reports = new List<LevelReport>();
        foreach (Match match in LevelLine().Matches(output))
        {
            int Whole(int group) => int.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
            reports.Add(new LevelReport(Whole(1), Whole(2), Whole(3), Whole(4), Whole(5), float.Parse(match.Groups[6].ValueSpan, CultureInfo.InvariantCulture)));
        }

        return reports;
    }

    private static (IReadOnlyList<LevelReport> Levels, bool Hung) PlayOne(PlayerSkill skill, int seed, int levels, string dataDirectory)
    {
        var start = ChildStart();
        foreach (var argument in new[]
        {
            "--headless", "--autoplay", "--skill", skill.Name, "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--levels", levels.ToString(CultureInfo.InvariantCulture),
            "--frames", ((long)levels * HangSecondsPerLevel * (long)(1f / HeadlessRunner.FrameTime)).ToString(CultureInfo.InvariantCulture),
            "--data-dir", dataDirectory,
        })
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start);
        if (child is null)
        {
            Console.Error.WriteLine($"Sweep: the run of {skill.Name} seed {seed} could not be started.");
            return ([], true);
        }

        var output = child.StandardOutput.ReadToEndAsync();
        child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(WallClockMinutes)))
        {
            Console.Error.WriteLine($"Sweep: the run of {skill.Name} seed {seed} did not end within {WallClockMinutes} minutes and is stopped.");
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        var reports = ReadReports(output.Result);
        var hung = reports.Count < levels;
        if (hung)
        {
            Console.Error.WriteLine($"Sweep: {skill.Name} seed {seed} hung on level {reports.Count + 1}.");
        }

        return (reports, hung);
    }

    /// <summary>This program again: its own executable, or the runtime with its assembly when it was started that way.</summary>
    private static ProcessStartInfo ChildStart()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, $"{typeof(SweepRunner).Assembly.GetName().Name}.dll"));
        }

        return start;
    }

    private int WriteCsv(SweepTable table)
    {
        var path = Path.Combine(options.DataDirectory, CsvFileName);
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
            File.WriteAllText(path, table.ToCsv());
            Console.WriteLine($"Sweep: the table is written to {path}");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Sweep: the table could not be written to {path}: {exception.Message}");
            return 1;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Sweep: the scratch folder {folder} could not be removed: {exception.Message}");
        }
    }

    [GeneratedRegex(@"Level (\d+): (\d+) guests, (\d+) checked out, (\d+) lost, score ([+-]?\d+), (\d+(?:\.\d+)?) s simulated")]
    private static partial Regex LevelLine();
}
