using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// Picks the level to play from the current-level variable, counts its guests down as they check out
/// or are lost, and raises the level-complete channel when the last one is counted. Levels repeat
/// from the start of the list once every one has been played. The level on screen is the furthest
/// one reached, or an earlier one played again for its stars; finishing the furthest level reaches
/// the next at once, so a game closed on the level-complete screen goes on with the next level.
/// </summary>
public sealed class LevelHandler : Asset
{
    /// <summary>The authored levels; at least one.</summary>
    internal Level[] _levels = [];

    /// <summary>The index of the level being played, from 0; it only grows and is never wrapped.</summary>
    internal IntVariable? _currentLevel;

    /// <summary>
    /// The index of the level on screen: the furthest one, or an earlier one played again. In memory
    /// only; without it the furthest level is always the one played.
    /// </summary>
    internal IntVariable? _playedLevel;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>Raised when the furthest level is finished and the next one is reached, before level complete.</summary>
    internal SimpleEvent? _onLevelPassed;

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

    /// <summary>The index of the level on screen.</summary>
    public int PlayedIndex => _playedLevel?.Value ?? CurrentIndex;

    /// <summary>The furthest level reached, the one play goes on with.</summary>
    public int FurthestIndex => CurrentIndex;

    /// <summary>
    /// True while an earlier level than the furthest one is played again; decided when the level is
    /// spawned, so finishing the furthest level, which reaches the next one, does not make it a replay.
    /// </summary>
    public bool IsReplay { get; private set; }

    protected override void OnEnabled()
    {
        _onClientCheckout?.Subscribe(OnClientCheckOut);
        _onSystemsInitialized?.Subscribe(SpawnFurthestLevel);
        _onClientLost?.Subscribe(OnClientLost);
    }

    protected override void OnDisabled()
    {
        _onClientCheckout?.Unsubscribe(OnClientCheckOut);
        _onSystemsInitialized?.Unsubscribe(SpawnFurthestLevel);
        _onClientLost?.Unsubscribe(OnClientLost);
    }

    public Level[] GetLevels() => _levels;

    /// <summary>
    /// The level at the played index modulo the list's length. The index comes from the save file,
    /// so a negative one (a damaged file) still picks a level instead of failing. With no level
    /// authored it is an empty level: no guests, no room service.
    /// </summary>
    public Level GetCurrentLevel() => _levels.Length == 0 ? s_noLevel : _levels[IntoList(PlayedIndex)];

    /// <summary>True when the level on screen comes after every authored level.</summary>
    public bool ExceededLevels() => PlayedIndex >= _levels.Length;

    /// <summary>
    /// Spawns the level on screen from its start: sets its guest count, then raises level spawned,
    /// so its listeners see the new level. An index that could not be shown or advanced (negative,
    /// or the last one an integer holds) is first brought into the level list, keeping the level it
    /// plays; a played index beyond the furthest level falls back to the furthest.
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

        if (_playedLevel is not null && (_playedLevel.Value < 0 || _playedLevel.Value > CurrentIndex))
        {
            _playedLevel.Value = CurrentIndex;
        }

        IsReplay = PlayedIndex < CurrentIndex;
        _currentNbClients = GetCurrentLevel().clients;
        _onLevelSpawned?.Invoke();
    }

    /// <summary>Spawns the furthest level reached: the one play goes on with at start-up.</summary>
    public void SpawnFurthestLevel() => PlayLevel(int.MaxValue);

    /// <summary>Spawns the level at <paramref name="index"/> again, or the furthest one when <paramref name="index"/> is beyond it.</summary>
    public void PlayLevel(int index)
    {
        if (_playedLevel is not null)
        {
            _playedLevel.Value = Math.Clamp(index, 0, Math.Max(CurrentIndex, 0));
        }

        SpawnLevel();
    }

    /// <summary>Spawns the level after the one on screen; reaching past the furthest level makes it the furthest.</summary>
    public void NextLevel()
    {
        var next = NextIndex(PlayedIndex);
        if (_currentLevel is not null && (next > CurrentIndex || _playedLevel is null))
        {
            _currentLevel.Value = next;
        }

        if (_playedLevel is not null)
        {
            _playedLevel.Value = next;
        }

        SpawnLevel();
    }

    public void OnClientCheckOut() => CountDown();

    public void OnClientLost(Transform client) => CountDown();

    /// <summary>The place in the list of the level that index <paramref name="index"/> plays, for a list that is not empty.</summary>
    private int IntoList(int index) => ((index % _levels.Length) + _levels.Length) % _levels.Length;

    /// <summary>The index after <paramref name="index"/>; the last index an integer holds is never reached, as the level shown is the index plus one.</summary>
    private int NextIndex(int index) => index < LastIndex - 1 || _levels.Length == 0 ? index + 1 : IntoList(index) + 1;

    /// <summary>
    /// Only the step that reaches exactly 0 completes the level; steps past it raise nothing. The
    /// furthest level, once finished, makes the next one the furthest before the completion is
    /// announced (and saved), so it is not played again with its points already counted.
    /// </summary>
    private void CountDown()
    {
        _currentNbClients--;
        if (_currentNbClients != 0)
        {
            return;
        }

        if (_playedLevel is not null && _currentLevel is not null && !IsReplay)
        {
            _currentLevel.Value = NextIndex(CurrentIndex);
            _onLevelPassed?.Invoke();
        }

        _onLevelComplete?.Invoke();
    }
}
