using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.UI;
using Kestrow.Systems.Utility;

/// <summary>
/// Starts the game over: every saved variable goes back to its value of a new game, with its change
/// announced so the displays follow, the save file is written, and the current level, now the first,
/// is spawned again. A level in play is restarted as the pause menu's Restart does, so no guest of the
/// abandoned attempt is left behind.
/// </summary>
public sealed class ProgressReset : Asset
{
    /// <summary>The variables of the save file.</summary>
    internal List<Variable> _saved = [];

    internal StorageSystem? _storage;

    internal LevelHandler? _levelHandler;

    internal UIState? _gameplayState;

    internal SimpleEvent? _onGameplayStart;

    /// <summary>Resets the progress; with <paramref name="levelInPlay"/> the new level starts at once in the play state.</summary>
    public void ResetProgress(bool levelInPlay)
    {
        foreach (var variable in _saved)
        {
            variable.ResetValue();
            variable.onValueChanged.Fire();
        }

        _storage?.Save();
        Log.Message("Progress reset: " + _saved.Count + " saved values are back to a new game's");
        if (levelInPlay)
        {
            _gameplayState?.Activate();
        }

        _levelHandler?.SpawnLevel();
        if (levelInPlay)
        {
            _onGameplayStart?.Invoke();
        }
    }
}
