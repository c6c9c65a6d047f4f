
namespace HotelTestSupport;

/// <summary>
/// A component that writes every life-cycle callback it receives into a shared journal as
/// "name:Callback", so a test can assert the exact order across objects.
/// </summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    /// <summary>Runs inside OnUpdate, after the journal entry.</summary>
    public Action? OnEveryUpdate { get; set; }

    private string Who => Label.Length > 0 ? Label : Name;

    protected internal override void OnCreated() => Journal.Add($"{Who}:Created");

    protected internal override void OnEnabled() => Journal.Add($"{Who}:Enabled");

    protected internal override void OnStarted() => Journal.Add($"{Who}:Started");

    protected internal override void OnPhysicsStep() => Journal.Add($"{Who}:PhysicsStep");

    protected internal override void OnUpdate()
    {
        Journal.Add($"{Who}:Update");
        OnEveryUpdate?.Invoke();
    }

    protected internal override void OnAfterAnimation() => Journal.Add($"{Who}:AfterAnimation");

    protected internal override void OnLateUpdate() => Journal.Add($"{Who}:LateUpdate");

    protected internal override void OnDisabled() => Journal.Add($"{Who}:Disabled");

    protected internal override void OnDestroyed() => Journal.Add($"{Who}:Destroyed");

    protected internal override void OnPause(bool paused) => Journal.Add($"{Who}:Pause({paused})");

    protected internal override void OnQuit() => Journal.Add($"{Who}:Quit");
}
