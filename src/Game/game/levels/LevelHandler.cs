using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// Picks the level to play from the current-level variable, counts its guests down as they check out
/// or are lost, and raises the level-complete channel when the last one is counted. Levels repeat
/// from the start of the list once every one has been played.
/// </summary>
public sealed class LevelHandler : Asset
{
    /// <summary>The authored levels; at least one.</summary>
    internal Level[] _levels = [];

    /// <summary>The index of the level being played, from 0; it only grows and is never wrapped.</summary>
    internal IntVariable? _currentLevel;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>The channel on which the systems handler announces that every system is ready.</summary>
    internal SimpleEvent? _onSystemsInitialized;

    internal SimpleEvent? _onClientCheckout;

    internal SimpleEvent? _onLevelComplete;

    internal TransformEvent? _onClientLost;

    /// <summary>Guests of the current level not yet counted out.</summary>
    private int _currentNbClients;

    private int CurrentIndex => _currentLevel?.Value ?? 0;

    protected override void OnEnabled()
    {
        _onClientCheckout?.Subscribe(OnClientCheckOut);
        _onSystemsInitialized?.Subscribe(SpawnLevel);
        _onClientLost?.Subscribe(OnClientLost);
    }

    protected override void OnDisabled()
    {
        _onClientCheckout?.Unsubscribe(OnClientCheckOut);
        _onSystemsInitialized?.Unsubscribe(SpawnLevel);
        _onClientLost?.Unsubscribe(OnClientLost);
    }

    public Level[] GetLevels() => _levels;

    /// <summary>
    /// The level at the current index modulo the list's length. The index comes from the save file,
    /// so a negative one (a damaged file) still picks a level instead of failing.
    /// </summary>
    public Level GetCurrentLevel()
    {
        var count = _levels.Length;
        return _levels[((CurrentIndex % count) + count) % count];
    }

    /// <summary>True once every authored level has been played.</summary>
    public bool ExceededLevels() => CurrentIndex >= _levels.Length;

    /// <summary>Sets the level's guest count, then raises level spawned, so its listeners see the new level.</summary>
    public void SpawnLevel()
    {
        _currentNbClients = GetCurrentLevel().clients;
        _onLevelSpawned?.Invoke();
    }

    public void NextLevel()
    {
        if (_currentLevel is not null)
        {
            _currentLevel.Value = _currentLevel.Value + 1;
        }

        SpawnLevel();
    }

    public void OnClientCheckOut() => CountDown();

    public void OnClientLost(Transform client) => CountDown();

    /// <summary>Only the step that reaches exactly 0 completes the level; steps past it raise nothing.</summary>
    private void CountDown()
    {
        _currentNbClients--;
        if (_currentNbClients == 0)
        {
            _onLevelComplete?.Invoke();
        }
    }
}
