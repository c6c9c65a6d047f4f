using System.Numerics;
using Kestrow.Systems.Core.Events;

/// <summary>
/// Floats a short line over the worker when it cannot do what it was sent for, so the player sees
/// why: "Bring a drink first", "Wait for the machine".
/// </summary>
public sealed class RemarkFeedback : Component
{
    /// <summary>How high over the worker's feet its line starts, in world units.</summary>
    private const float StartHeight = 2.5f;

    internal FloatingLabels? _labels;

    /// <summary>The worker's lines, raised with the line to show.</summary>
    internal StringEvent? _onWorkerRemark;

    internal TransformReference? _worker;

    internal Color _color = Color.White;

    protected override void OnCreated() => this.SubscribeWhileEnabled(_onWorkerRemark, Show);

    private void Show(string line)
    {
        if (_worker?.thisReference is { } worker)
        {
            _labels?.Show(line, worker.Position + new Vector3(0f, StartHeight, 0f), _color, 0.36f, 2.2f, 0.6f);
        }
    }
}
