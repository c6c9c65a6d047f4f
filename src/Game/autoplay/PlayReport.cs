using System.Globalization;
using Hotel.Content.Core;

namespace Hotel.Autoplay;

/// <summary>
/// Follows play level by level, from each gameplay start to its level's completion: the guests
/// checked out and lost, the score gained, the rooms cleaned and the simulated time. Points still
/// earned and rooms still cleaned after a level's last guest (a room cleaned late) count for that
/// level, up to the next gameplay start.
/// The lines it writes are the balancing report of an automatic run.
/// </summary>
public sealed class PlayReport : IDisposable
{
    private readonly World _world;
    private readonly HotelAssets _assets;
    private readonly List<LevelReport> _levels = [];
    private bool _playing;
    private int _level;
    private int _guests;
    private int _checkedOut;
    private int _lost;
    private int _cleaned;
    private int _cleanedByMiniGames;
    /// <summary>The points earned since the gameplay start, late ones after the completion included.</summary>
    private int _gained;

    /// <summary>Whether the last report is of the level just completed, so late points still go to it.</summary>
    private bool _reportOpen;
    private float _startTime;

    public PlayReport(World world, HotelAssets assets)
    {
        _world = world;
        _assets = assets;
        assets.Progress.OnGameplayStart.Subscribe(OnGameplayStart);
        assets.Progress.OnClientCheckout.Subscribe(OnCheckout);
        assets.Progress.OnClientLost.Subscribe(OnLost);
        assets.Progress.OnLevelComplete.Subscribe(OnLevelComplete);
        assets.Progress.OnReceiveScore.Subscribe(OnScore);
        assets.Guests.RoomCleaningTask.onExecute += OnRoomCleaned;
    }

    /// <summary>Raised with each level's report when the level completes.</summary>
    public event Action<LevelReport>? LevelCompleted;

    public IReadOnlyList<LevelReport> Levels => _levels;

    /// <summary>One line over every completed level.</summary>
    public string Summary()
    {
        var checkedOut = 0;
        var lost = 0;
        var cleaned = 0;
        var byMiniGames = 0;
        foreach (var level in _levels)
        {
            checkedOut += level.CheckedOut;
            lost += level.Lost;
            cleaned += level.RoomsCleaned;
            byMiniGames += level.CleanedByMiniGames;
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} levels completed: {1} guests checked out, {2} lost, score {3}, rooms cleaned: {4} ({5} by mini-games)",
            _levels.Count,
            checkedOut,
            lost,
            _assets.Progress.Score.Value,
            cleaned,
            byMiniGames);
    }

    public void Dispose()
    {
        _assets.Progress.OnGameplayStart.Unsubscribe(OnGameplayStart);
        _assets.Progress.OnClientCheckout.Unsubscribe(OnCheckout);
        _assets.Progress.OnClientLost.Unsubscribe(OnLost);
        _assets.Progress.OnLevelComplete.Unsubscribe(OnLevelComplete);
        _assets.Progress.OnReceiveScore.Unsubscribe(OnScore);
        _assets.Guests.RoomCleaningTask.onExecute -= OnRoomCleaned;
    }

    private void OnGameplayStart()
    {
        _playing = true;
        _reportOpen = false;
        _level = _assets.Progress.LevelHandler.PlayedIndex + 1;
        _guests = _assets.Progress.LevelHandler.GetCurrentLevel().clients;
        _checkedOut = 0;
        _lost = 0;
        _cleaned = 0;
        _cleanedByMiniGames = 0;
        _gained = 0;
        _startTime = _world.Clock.Time;
    }

    private void OnCheckout() => _checkedOut++;

    private void OnLost(Transform guest) => _lost++;

    /// <summary>Every clean room is reported on the room-cleaning task: by a cleaning room's scene, or passed on from the worker.</summary>
    private void OnRoomCleaned(Transform room, Transform? cleaner)
    {
        if (!_playing && !_reportOpen)
        {
            return;
        }

        _cleaned++;
        _cleanedByMiniGames += cleaner?.SceneObject.GetComponent<CleaningProcessHandler>() is not null ? 1 : 0;
        if (_reportOpen)
        {
            _levels[^1] = _levels[^1] with { RoomsCleaned = _cleaned, CleanedByMiniGames = _cleanedByMiniGames };
        }
    }

    private void OnScore(int amount)
    {
        _gained += amount;
        if (_reportOpen)
        {
            _levels[^1] = _levels[^1] with { ScoreGained = _gained };
        }
    }

    /// <summary>
    /// The level's last guest is being counted as this is raised, before this report hears of it;
    /// so the level's figures are taken now and its guests counted once that count is done.
    /// </summary>
    private void OnLevelComplete()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        var (level, guests, seconds) = (_level, _guests, _world.Clock.Time - _startTime);
        _world.Routines.Delay(null, 0f, () =>
        {
            var report = new LevelReport(level, guests, _checkedOut, _lost, _gained, seconds, _cleaned, _cleanedByMiniGames);
            _levels.Add(report);
            _reportOpen = true;
            LevelCompleted?.Invoke(report);
        });
    }
}
