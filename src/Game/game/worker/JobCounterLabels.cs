using System.Globalization;
using System.Text;

/// <summary>
/// The labels the job counters show, such as "1+3": every list of places in the worker's order a
/// counter can hold, in rising order joined by '+', made once for the most places at once, so that
/// showing a counter makes no new text. A label outside those is made the first time it is shown.
/// </summary>
public sealed class JobCounterLabels
{
    private readonly HashSet<string> _labels = [];

    /// <param name="places">The most jobs in the worker's order at once: the one under way and those waiting.</param>
    public JobCounterLabels(int places)
    {
        // Each subset of the places 1..places, read off the bits of a mask.
        var builder = new StringBuilder();
        for (var mask = 1; mask < 1 << places; mask++)
        {
            builder.Clear();
            for (var place = 1; place <= places; place++)
            {
                if ((mask & (1 << (place - 1))) == 0)
                {
                    continue;
                }

                if (builder.Length > 0)
                {
                    builder.Append('+');
                }

                builder.Append(CultureInfo.InvariantCulture, $"{place}");
            }

            _labels.Add(builder.ToString());
        }
    }

    /// <summary>The kept label that reads <paramref name="text"/>.</summary>
    public string Of(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return string.Empty;
        }

        var labels = _labels.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!labels.TryGetValue(text, out var label))
        {
            label = new string(text);
            _labels.Add(label);
        }

        return label;
    }
}
