using Kestrow.Systems.Core.Events;

/// <summary>A tutorial step shown over a shared transform when one channel is raised and hidden when another is.</summary>
public sealed class TutorialStepEvent : TutorialStep
{
    /// <summary>What the highlight frames; can be null, and then nothing is shown.</summary>
    internal TransformReference? _highlightPosition;

    internal SimpleEvent? _showEvent;

    internal SimpleEvent? _hideEvent;

    protected override void OnEnabled()
    {
        _showEvent?.Subscribe(Show);
        _hideEvent?.Subscribe(Hide);
    }

    protected override void OnDisabled()
    {
        _showEvent?.Unsubscribe(Show);
        _hideEvent?.Unsubscribe(Hide);
    }

    private void Show()
    {
        if (_highlightPosition?.thisReference is { SceneObject.IsAlive: true } position)
        {
            Show(position);
        }
    }
}
