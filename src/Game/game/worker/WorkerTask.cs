using Kestrow.Systems.Core.Events;

/// <summary>The base of the worker's scored jobs: each report on <see cref="onTaskComplete"/> earns 20 points.</summary>
public abstract class WorkerTask : Component
{
    public const int TaskScore = 20;

    internal IntEvent? _onReceiveScore;

    /// <summary>Raised by a subclass when a scored job is done.</summary>
    protected Action? onTaskComplete;

    /// <summary>A subclass that overrides this calls the base first.</summary>
    protected override void OnEnabled() => onTaskComplete += UpdateScore;

    /// <summary>A subclass that overrides this calls the base first.</summary>
    protected override void OnDisabled() => onTaskComplete -= UpdateScore;

    private void UpdateScore() => _onReceiveScore?.Invoke(TaskScore);
}
