using System.Numerics;

/// <summary>
/// A pool of labels in the scene that float up from where something happened and fade out: the
/// points of a job, a patience step, a guest's payment, a word from the worker. The labels are made
/// once with the pool; showing one takes the first that is free, or the oldest when every one is in
/// flight, and a label keeps the characters it shows in a buffer of its own, so showing and floating
/// allocate nothing. The labels follow the game's clock: they stand still while the game is paused.
/// </summary>
public sealed class FloatingLabels : Component
{
    /// <summary>The pool's labels, each on an object of its own that is hidden while the label is free.</summary>
    internal WorldText[] _labels = [];

    /// <summary>The share of a label's time spent fading out at its end.</summary>
    private const float FadeShare = 0.4f;

    private Flight[] _flights = [];

    /// <summary>How many labels are in flight now.</summary>
    public int InFlight
    {
        get
        {
            var count = 0;
            foreach (var flight in _flights)
            {
                count += flight.Active ? 1 : 0;
            }

            return count;
        }
    }

    protected override void OnCreated()
    {
        _flights = new Flight[_labels.Length];
        foreach (var label in _labels)
        {
            label.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Floats <paramref name="text"/> up by <paramref name="rise"/> over <paramref name="seconds"/>
    /// from <paramref name="from"/>, at a height of <paramref name="size"/> in world units.
    /// </summary>
    public void Show(ReadOnlySpan<char> text, Vector3 from, Color color, float size, float seconds, float rise)
    {
        var index = FreeOrOldest();
        if (index < 0)
        {
            return;
        }

        var label = _labels[index];
        label.SetText(text);
        label.Color = color;
        label.Size = size;
        label.Transform.Position = from;
        label.SceneObject.SetActive(true);
        _flights[index] = new Flight(true, 0f, Math.Max(seconds, 0.01f), rise, from, color);
    }

    /// <summary>Ends every flight at once, as on a new level.</summary>
    public void Clear()
    {
        for (var i = 0; i < _flights.Length; i++)
        {
            End(i);
        }
    }

    protected override void OnUpdate()
    {
        var dt = World.Clock.DeltaTime;
        for (var i = 0; i < _flights.Length; i++)
        {
            ref var flight = ref _flights[i];
            if (!flight.Active)
            {
                continue;
            }

            flight.Age += dt;
            var k = flight.Age / flight.Seconds;
            if (k >= 1f)
            {
                End(i);
                continue;
            }

            var label = _labels[i];
            var eased = 1f - ((1f - k) * (1f - k));
            label.Transform.Position = flight.From + new Vector3(0f, flight.Rise * eased, 0f);
            var fade = k < 1f - FadeShare ? 1f : (1f - k) / FadeShare;
            label.Color = flight.Color.WithAlpha(flight.Color.A * fade);
        }
    }

    private int FreeOrOldest()
    {
        var oldest = -1;
        for (var i = 0; i < _flights.Length; i++)
        {
            if (!_flights[i].Active)
            {
                return i;
            }

            if (oldest < 0 || _flights[i].Age / _flights[i].Seconds > _flights[oldest].Age / _flights[oldest].Seconds)
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private void End(int index)
    {
        _flights[index].Active = false;
        _labels[index].SceneObject.SetActive(false);
    }

    private struct Flight(bool active, float age, float seconds, float rise, Vector3 from, Color color)
    {
        public bool Active = active;
        public float Age = age;
        public readonly float Seconds = seconds;
        public readonly float Rise = rise;
        public readonly Vector3 From = from;
        public readonly Color Color = color;
    }
}
