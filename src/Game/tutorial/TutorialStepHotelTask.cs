/// <summary>A tutorial step shown over the requester when a hotel task is called, and hidden when the task is done.</summary>
public sealed class TutorialStepHotelTask : TutorialStep
{
    internal HotelTask? _showEvent;

    protected override void OnEnabled()
    {
        if (_showEvent is not null)
        {
            _showEvent.onTaskCalled += Show;
            _showEvent.onExecute += Hide;
        }
    }

    protected override void OnDisabled()
    {
        if (_showEvent is not null)
        {
            _showEvent.onTaskCalled -= Show;
            _showEvent.onExecute -= Hide;
        }
    }

    private void Hide(Transform requester, Transform? executor) => Hide();
}
