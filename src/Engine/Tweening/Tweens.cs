namespace HotelEngine;

/// <summary>The running tweens of a world, advanced once a frame after the routines.</summary>
public sealed class Tweens
{
    private readonly PlatformLog _log;
    private readonly List<Tween> _running = [];

    internal Tweens(PlatformLog log) => _log = log;

    public int Count => _running.Count;

    internal void Add(Tween tween) => _running.Add(tween);

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive)
            {
                continue;
            }

            if (tween.Owner is { IsAlive: false })
            {
                tween.IsActive = false;
                continue;
            }

            try
            {
                if (!tween.Advance(deltaTime, unscaledDeltaTime))
                {
                    tween.IsActive = false;
                }
            }
            catch (Exception exception)
            {
                tween.IsActive = false;
                _log.Error($"A tween failed: {exception}");
            }
        }

        RemoveDead();
    }

    internal void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.IsActive && tween.Owner is not { IsDestroyed: true })
            {
                _running[kept++] = tween;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
