using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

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

    /// <summary>The first index that cannot be played on: its level, shown as the index plus one, would overflow.</summary>
    private const int LastIndex = int.MaxValue;

    private static readonly Level s_noLevel = new(0, 0f);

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
    /// so a negative one (a damaged file) still picks a level instead of failing. With no level
    /// authored it is an empty level: no guests, no room service.
    /// </summary>
    public Level GetCurrentLevel() => _levels.Length == 0 ? s_noLevel : _levels[IntoList(CurrentIndex)];

    /// <summary>True once every authored level has been played.</summary>
    public bool ExceededLevels() => CurrentIndex >= _levels.Length;

    /// <summary>
    /// Sets the level's guest count, then raises level spawned, so its listeners see the new level.
    /// An index that could not be shown or advanced (negative, or the last one an integer holds) is
    /// first brought into the level list, keeping the level it plays.
    /// </summary>
    public void SpawnLevel()
    {
        if (_levels.Length == 0)
        {
            Log.Error("no level is authored; an empty level is spawned", name);
        }
        else if (_currentLevel is not null && _currentLevel.Value is < 0 or >= LastIndex)
        {
            var index = IntoList(_currentLevel.Value);
            SavedDataWarning.Rejected(_currentLevel.name, $"level index {_currentLevel.Value} is outside the level list; level index {index} is played");
            _currentLevel.Value = index;
        }

        _currentNbClients = GetCurrentLevel().clients;
        _onLevelSpawned?.Invoke();
    }

    public void NextLevel()
    {
        if (_currentLevel is not null)
        {
            // The last index an integer holds is never reached: the level shown is the index plus one.
            _currentLevel.Value = _currentLevel.Value < LastIndex - 1 || _levels.Length == 0
                ? _currentLevel.Value + 1
                : IntoList(_currentLevel.Value) + 1;
        }

        SpawnLevel();
    }

    public void OnClientCheckOut() => CountDown();

    public void OnClientLost(Transform client) => CountDown();

    /// <summary>The place in the list of the level that index <paramref name="index"/> plays, for a list that is not empty.</summary>
    private int IntoList(int index) => ((index % _levels.Length) + _levels.Length) % _levels.Length;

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
