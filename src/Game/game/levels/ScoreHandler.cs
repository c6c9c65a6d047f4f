using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// Adds every amount raised on the receive-score channel to the score, and raises a negative score
/// to 0 when a level is spawned, so no level begins below zero. Points are kept once the level that
/// earned them is passed: every level spawn, a restart included, puts the score back to what the
/// level began with, so an abandoned attempt or a level played again for its stars earns nothing
/// twice. What a passed level still earns until the next spawn (a room cleaned late) is kept too.
/// </summary>
public sealed class ScoreHandler : KestrowSystem
{
    internal IntEvent? _onReceiveScore;

    internal IntVariable? _score;

    internal SimpleEvent? _onLevelSpawned;

    /// <summary>The score the level on screen began with, kept in the save file; below 0 before any level has begun.</summary>
    internal IntVariable? _levelStartScore;

    /// <summary>The furthest level was finished: its points are kept.</summary>
    internal SimpleEvent? _onLevelPassed;

    /// <summary>Between a passed level and the next spawn, every amount is kept at once.</summary>
    private bool _keeping;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _onLevelSpawned?.Subscribe(ResetScore);
        _onReceiveScore?.Subscribe(OnReceiveScore);
        _onLevelPassed?.Subscribe(KeepScore);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _onLevelSpawned?.Unsubscribe(ResetScore);
        _onReceiveScore?.Unsubscribe(OnReceiveScore);
        _onLevelPassed?.Unsubscribe(KeepScore);
    }

    public override void Initialize()
    {
        base.Initialize();
        onSystemInitialized.Fire();
    }

    /// <summary>
    /// Adds <paramref name="value"/>, which may be negative. The sum stops at the ends of the integer
    /// range instead of wrapping round, so a huge saved score never turns negative (and then to 0).
    /// </summary>
    public void OnReceiveScore(int value)
    {
        if (_score is not null)
        {
            _score.Value = (int)Math.Clamp((long)_score.Value + value, int.MinValue, int.MaxValue);
            if (_keeping)
            {
                KeepScore();
            }
        }
    }

    /// <summary>On a level spawn: back to the score the level began with, if one is kept; a negative score becomes 0; that is the new level's start.</summary>
    public void ResetScore()
    {
        _keeping = false;
        if (_score is null)
        {
            return;
        }

        if (_levelStartScore is { Value: >= 0 } start && start.Value != _score.Value)
        {
            _score.Value = start.Value;
        }

        if (_score.Value < 0)
        {
            _score.Value = 0;
        }

        _levelStartScore?.Value = _score.Value;
    }

    /// <summary>The score so far is kept: the next spawn begins from it.</summary>
    private void KeepScore()
    {
        _keeping = true;
        _levelStartScore?.Value = _score?.Value ?? 0;
    }
}
