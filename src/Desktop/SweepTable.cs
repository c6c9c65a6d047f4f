using System.Globalization;
using System.Text;
using Hotel.Autoplay;

namespace HotelDesktop;

/// <summary>
/// The figures of a balancing sweep: the level reports of every run, gathered per skill and level,
/// and what they come to, as a table for the console and as CSV for plotting.
/// </summary>
internal sealed class SweepTable
{
    private const string CsvHeader = "skill,level,runs,guests,loss_mean,loss_p95,score,stars,least_stars,seconds,hangs";

    private readonly Dictionary<(string Skill, int Level), List<LevelReport>> _reports = [];
    private readonly Dictionary<(string Skill, int Level), int> _hangs = [];
    private readonly List<string> _skills = [];
    private int _levels;

    /// <summary>Adds one run: the reports of the levels it completed, and whether it hung on the level after them.</summary>
    public void Add(string skill, IReadOnlyList<LevelReport> levels, bool hung)
    {
        if (!_skills.Contains(skill))
        {
            _skills.Add(skill);
        }

        foreach (var report in levels)
        {
            Reports(skill, report.Level).Add(report);
            _levels = Math.Max(_levels, report.Level);
        }

        if (hung)
        {
            var level = levels.Count == 0 ? 1 : levels[^1].Level + 1;
            _hangs[(skill, level)] = _hangs.GetValueOrDefault((skill, level)) + 1;
            _levels = Math.Max(_levels, level);
        }
    }

    /// <summary>Every skill's levels, in the order the skills were added and by level.</summary>
    public IEnumerable<SweepLevel> Rows()
    {
        foreach (var skill in _skills)
        {
            for (var level = 1; level <= _levels; level++)
            {
                yield return Row(skill, level);
            }
        }
    }

    public SweepLevel Row(string skill, int level)
    {
        var reports = _reports.GetValueOrDefault((skill, level)) ?? [];
        var hangs = _hangs.GetValueOrDefault((skill, level));
        if (reports.Count == 0)
        {
            return new SweepLevel(skill, level, 0, 0, 0, 0, 0, 0, 0, 0, hangs);
        }

        var losses = new double[reports.Count];
        double guests = 0, score = 0, stars = 0, seconds = 0;
        var leastStars = StarsRecord.MaxStars;
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            losses[i] = report.Guests == 0 ? 0 : (double)report.Lost / report.Guests;
            guests += report.Guests;
            score += report.ScoreGained;
            var earned = StarsRecord.Stars(report.CheckedOut, report.Lost);
            stars += earned;
            leastStars = Math.Min(leastStars, earned);
            seconds += report.SimulatedSeconds;
        }

        var n = reports.Count;
        return new SweepLevel(skill, level, n, guests / n, losses.Average(), Percentile(losses, 0.95), score / n, stars / n, leastStars, seconds / n, hangs);
    }

    /// <summary>The nearest-rank percentile <paramref name="fraction"/> of <paramref name="values"/>: the smallest value at least that share of them does not exceed.</summary>
    public static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>One block per skill: a line per level.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        foreach (var skill in _skills)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"Skill {skill}");
            text.AppendLine("level  runs  guests  loss%  loss%p95   score  stars  fewest  seconds  hangs");
            foreach (var row in Rows())
            {
                if (row.Skill == skill)
                {
                    text.AppendLine(CultureInfo.InvariantCulture, $"{row.Level,5}  {row.Runs,4}  {row.Guests,6:F1}  {row.LossMean * 100,5:F1}  {row.LossP95 * 100,8:F1}  {row.Score,6:F0}  {row.Stars,5:F2}  {row.LeastStars,6}  {row.Seconds,7:F1}  {row.Hangs,5}");
                }
            }
        }

        return text.ToString();
    }

    /// <summary>The same figures as CSV, a row per skill and level, loss rates as fractions.</summary>
    public string ToCsv()
    {
        var text = new StringBuilder();
        text.AppendLine(CsvHeader);
        foreach (var row in Rows())
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{row.Skill},{row.Level},{row.Runs},{row.Guests:F2},{row.LossMean:F4},{row.LossP95:F4},{row.Score:F1},{row.Stars:F3},{row.LeastStars},{row.Seconds:F1},{row.Hangs}");
        }

        return text.ToString();
    }

    private List<LevelReport> Reports(string skill, int level)
    {
        if (!_reports.TryGetValue((skill, level), out var list))
        {
            list = [];
            _reports[(skill, level)] = list;
        }

        return list;
    }
}
