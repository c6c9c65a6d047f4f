using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

/// <summary>
/// Shows or hides a scene object whenever a level is spawned, by comparing the stored 0-based level
/// index (not its place in the cycling list) with a threshold. Until the first spawn the object
/// keeps its authored state. Put it on an object that stays active, not on the one it hides.
/// </summary>
public abstract class LevelGate : Component
{
    /// <summary>The threshold, compared with the 0-based level index.</summary>
    internal int _level;

    internal IntVariable? _currentLevel;

    internal SceneObject? _go;

    internal SimpleEvent? _onLevelSpawned;

    protected override void OnCreated() => this.SubscribeWhileEnabled(_onLevelSpawned, OnLevelSpawned);

    /// <summary>Whether the object is shown on the level of index <paramref name="currentLevel"/>.</summary>
    protected abstract bool ShowsOn(int currentLevel, int threshold);

    private void OnLevelSpawned()
    {
        if (_go is not null && _currentLevel is not null)
        {
            _go.SetActive(ShowsOn(_currentLevel.Value, _level));
        }
    }
}
