using Kestrow.Systems.Core;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

/// <summary>
/// Adds every amount raised on the receive-score channel to the score, and raises a negative score
/// to 0 when a level is spawned, so no level begins below zero.
/// </summary>
public sealed class ScoreHandler : KestrowSystem
{
    internal IntEvent? _onReceiveScore;

    internal IntVariable? _score;

    internal SimpleEvent? _onLevelSpawned;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _onLevelSpawned?.Subscribe(ResetScore);
        _onReceiveScore?.Subscribe(OnReceiveScore);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _onLevelSpawned?.Unsubscribe(ResetScore);
        _onReceiveScore?.Unsubscribe(OnReceiveScore);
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
        }
    }

    public void ResetScore()
    {
        if (_score is not null && _score.Value < 0)
        {
            _score.Value = 0;
        }
    }
}
