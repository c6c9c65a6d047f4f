using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Utility;

/// <summary>The base of the worker's scored jobs: each report on <see cref="onTaskComplete"/> earns 20 points.</summary>
public abstract class WorkerTask : Component
{
    public const int TaskScore = 20;

    internal IntEvent? _onReceiveScore;

    /// <summary>Where a job's points are earned, announced just before them so they can be shown there.</summary>
    internal TransformEvent? _onScorePlace;

    /// <summary>Raised by a subclass when a scored job is done.</summary>
    protected Action? onTaskComplete;

    private Transform? _scorePlace;

    /// <summary>A subclass that overrides this calls the base first.</summary>
    protected override void OnEnabled() => onTaskComplete += UpdateScore;

    /// <summary>A subclass that overrides this calls the base first.</summary>
    protected override void OnDisabled() => onTaskComplete -= UpdateScore;

    /// <summary>Reports a scored job done at <paramref name="place"/>: its points are earned there.</summary>
    protected void ReportScoredJob(Transform place)
    {
        _scorePlace = place;
        onTaskComplete.Fire();
    }

    private void UpdateScore()
    {
        if (_scorePlace is not null)
        {
            _onScorePlace?.Invoke(_scorePlace);
            _scorePlace = null;
        }

        _onReceiveScore?.Invoke(TaskScore);
    }
}
