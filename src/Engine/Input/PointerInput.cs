using System.Numerics;

namespace HotelEngine.Input;

/// <summary>
/// The pointer as the engine sees it. The host feeds one raw <see cref="PointerSample"/> a frame;
/// at the start of the next frame each sample becomes pointer events (see
/// <see cref="PointerGestures"/>), delivered to the listeners in order of their layer (the UI's
/// event system is layer 0, the game view behind it layer 1) until one of them uses the event.
/// </summary>
public sealed class PointerInput
{
    public const int UiLayer = 0;
    public const int GameViewLayer = 1;

    /// <summary>How far, in pixels, a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private readonly List<PointerSample> _samples = [];
    private readonly List<PointerSample> _reading = [];
    private readonly List<PointerEvent> _queue = [];
    private readonly List<PointerEvent> _delivering = [];
    private readonly List<(int Layer, IPointerListener Listener)> _listeners = [];
    private readonly PointerGestures _gestures = new();
    private IPointerListener[] _snapshot = [];
    private bool _snapshotStale;

    /// <summary>Where the pointer is now, bottom-left origin, y up.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the primary button or finger is down.</summary>
    public bool IsPressed => _gestures.IsPressed;

    /// <summary>The wheel's movement in this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Takes the host's sample of the pointer; it is read at the start of the next frame.</summary>
    public void Feed(in PointerSample sample) => _samples.Add(sample);

    /// <summary>Queues a ready-made event for the start of the next frame, before the samples' events.</summary>
    public void Enqueue(in PointerEvent pointerEvent) => _queue.Add(pointerEvent);

    public void AddListener(IPointerListener listener, int layer)
    {
        var index = _listeners.Count;
        while (index > 0 && _listeners[index - 1].Layer > layer)
        {
            index--;
        }

        _listeners.Insert(index, (layer, listener));
        _snapshotStale = true;
    }

    public void RemoveListener(IPointerListener listener)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            if (_listeners[i].Listener == listener)
            {
                _listeners.RemoveAt(i);
                _snapshotStale = true;
                return;
            }
        }
    }

    /// <summary>
    /// Reads the samples fed since the last frame, in order, and delivers the events of each before
    /// the next sample is read, so that <see cref="Position"/> is the event's own position meanwhile.
    /// </summary>
    internal void Deliver(PlatformLog log)
    {
        Wheel = 0f;
        if (_queue.Count > 0)
        {
            _delivering.Clear();
            _delivering.AddRange(_queue);
            _queue.Clear();
            Deliver(_delivering, log);
        }

        if (_samples.Count == 0)
        {
            return;
        }

        // What listeners feed or queue meanwhile is read in the next frame.
        _reading.Clear();
        _reading.AddRange(_samples);
        _samples.Clear();
        for (var i = 0; i < _reading.Count; i++)
        {
            var sample = _reading[i];
            Position = sample.Position;
            Wheel += sample.Wheel;
            _delivering.Clear();
            _gestures.Read(sample, _delivering);
            Deliver(_delivering, log);
        }

        _reading.Clear();
    }

    private void Deliver(List<PointerEvent> events, PlatformLog log)
    {
        for (var e = 0; e < events.Count; e++)
        {
            // A listener that adds or removes listeners changes who hears the next event, not this one.
            var listeners = Snapshot();
            for (var i = 0; i < listeners.Length; i++)
            {
                try
                {
                    if (listeners[i].HandlePointer(events[e]))
                    {
                        break;
                    }
                }
                catch (Exception exception)
                {
                    log.Error($"A pointer listener failed: {exception}");
                }
            }
        }

        events.Clear();
    }

    private IPointerListener[] Snapshot()
    {
        if (_snapshotStale)
        {
            _snapshot = new IPointerListener[_listeners.Count];
            for (var i = 0; i < _snapshot.Length; i++)
            {
                _snapshot[i] = _listeners[i].Listener;
            }

            _snapshotStale = false;
        }

        return _snapshot;
    }
}
