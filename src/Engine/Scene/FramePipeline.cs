namespace HotelEngine.Scene;

/// <summary>
/// The frame as a table of stages, walked in the order of <see cref="FrameStage"/>. A stage holds
/// the engine's own work and a runner slot for a service; an empty slot costs a null check. The
/// physics stage runs once per fixed step; every other stage once a frame. A runner that throws is
/// logged as an error and the frame goes on.
/// </summary>
internal sealed class FramePipeline
{
    private const int StageCount = (int)FrameStage.EndOfFrame + 1;

    private readonly Clock _clock;
    private readonly PlatformLog _log;
    private readonly Action?[] _engineWork = new Action?[StageCount];
    private readonly Action<float>?[] _runners = new Action<float>?[StageCount];

    public FramePipeline(Clock clock, PlatformLog log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>The engine's own work in <paramref name="stage"/>, set once when the world is built.</summary>
    public void SetEngineWork(FrameStage stage, Action work) => _engineWork[(int)stage] = work;

    public void SetRunner(FrameStage stage, Action<float>? runner)
    {
        if (runner is not null && _runners[(int)stage] is { } taken && taken != runner)
        {
            throw new InvalidOperationException($"The {stage} stage already has a runner; clear it first.");
        }

        _runners[(int)stage] = runner;
    }

    public bool HasRunner(FrameStage stage) => _runners[(int)stage] is not null;

    public void RunFrame()
    {
        for (var stage = 0; stage < StageCount; stage++)
        {
            if (stage == (int)FrameStage.Physics)
            {
                RunPhysicsSteps();
                continue;
            }

            _engineWork[stage]?.Invoke();
            RunRunner(stage, _clock.DeltaTime);
        }
    }

    private void RunPhysicsSteps()
    {
        const int physics = (int)FrameStage.Physics;
        var steps = 0;
        while (_clock.TryTakePhysicsStep(steps))
        {
            steps++;
            _engineWork[physics]?.Invoke();
            RunRunner(physics, _clock.FixedDeltaTime);
        }
    }

    private void RunRunner(int stage, float deltaTime)
    {
        if (_runners[stage] is not { } runner)
        {
            return;
        }

        try
        {
            runner(deltaTime);
        }
        catch (Exception exception)
        {
            _log.Error($"The {(FrameStage)stage} stage failed: {exception}");
        }
    }
}
