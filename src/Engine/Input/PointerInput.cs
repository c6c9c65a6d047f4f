using System.Numerics;

namespace HotelEngine.Input;

/// <summary>
/// Pointer events queued by the host and delivered at the start of the next frame, to the
/// listeners in order of their layer (the UI toolkit is layer 0, the game view behind it layer 1),
/// until one of them uses the event.
/// </summary>
public sealed class PointerInput
{
    public const int UiLayer = 0;
    public const int GameViewLayer = 1;

    private readonly List<PointerEvent> _queue = [];
    private readonly List<(int Layer, IPointerListener Listener)> _listeners = [];
    private readonly List<PointerEvent> _delivering = [];
    private IPointerListener[] _snapshot = [];
    private bool _snapshotStale;

    /// <summary>Where the pointer is now, bottom-left origin, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the primary button or finger is down.</summary>
    public bool IsPressed { get; set; }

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

    internal void Deliver(PlatformLog log)
    {
        if (_queue.Count == 0)
        {
            return;
        }

        _delivering.Clear();
        _delivering.AddRange(_queue);
        _queue.Clear();
        foreach (var pointerEvent in _delivering)
        {
            // A listener that adds or removes listeners changes who hears the next event, not this one.
            var listeners = Snapshot();
            for (var i = 0; i < listeners.Length; i++)
            {
                try
                {
                    if (listeners[i].HandlePointer(pointerEvent))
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

        _delivering.Clear();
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
