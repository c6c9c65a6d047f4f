using System.Globalization;
using System.Text;

/// <summary>
/// The floating counter over a target of the worker's jobs: one number per job of this target, its
/// place in the worker's order (1 = being carried out or next), shown as for example "1+3". Its
/// labels come from the queue's table of every label a counter can show, so showing one makes no
/// new text.
/// </summary>
public sealed class TaskCounter : Component
{
    internal WorldText? _text;

    private readonly List<int> _actions = [];
    private readonly StringBuilder _builder = new();

    /// <summary>The labels to show; the queue that shows the counter hands it the table of all it can show.</summary>
    internal JobCounterLabels? _labels;

    private char[] _label = new char[16];

    /// <summary>The numbers shown, in order.</summary>
    internal IReadOnlyList<int> Actions => _actions;

    /// <summary>Adds a job that is <paramref name="n"/>-th in the worker's order and shows the whole list.</summary>
    public void Setup(int n)
    {
        _actions.Add(n);
        _builder.Clear();
        for (var i = 0; i < _actions.Count; i++)
        {
            if (i > 0)
            {
                _builder.Append('+');
            }

            _builder.Append(CultureInfo.InvariantCulture, $"{_actions[i]}");
        }

        ShowText();
    }

    /// <summary>A job has been done: every number goes down by one; a number that reaches 0 is no longer shown.</summary>
    public void UpdateText()
    {
        _builder.Clear();
        for (var i = 0; i < _actions.Count; i++)
        {
            var place = _actions[i] - 1;
            _actions[i] = place;
            if (place != 0)
            {
                if (_builder.Length > 0)
                {
                    _builder.Append('+');
                }

                _builder.Append(CultureInfo.InvariantCulture, $"{place}");
            }
        }

        ShowText();
    }

    /// <summary>Forgets the jobs that are done; returns true when none is left, so the counter can go.</summary>
    public bool RemoveItem()
    {
        _actions.RemoveAll(place => place == 0);
        return _actions.Count == 0;
    }

    /// <summary>Forgets every job, for a counter put away to show other jobs later.</summary>
    public void Clear()
    {
        _actions.Clear();
        _builder.Clear();
        ShowText();
    }

    private void ShowText()
    {
        if (_text is not null)
        {
            _text.Text = Label();
        }
    }

    /// <summary>The text of the builder, as the kept label that reads the same.</summary>
    private string Label()
    {
        var length = _builder.Length;
        if (_label.Length < length)
        {
            _label = new char[length * 2];
        }

        _builder.CopyTo(0, _label, length);
        return (_labels ??= new JobCounterLabels(places: 0)).Of(_label.AsSpan(0, length));
    }
}
