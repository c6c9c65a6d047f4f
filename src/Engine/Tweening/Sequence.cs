namespace HotelEngine.Tweening;

/// <summary>
/// Tweens, pauses and calls played one after another; a tween joined to the one before plays
/// alongside it, and the next step starts when the longest of the group has ended. Time left over
/// in a frame when a step ends goes on to the next, so a chain of 0.1 s tweens ends after exactly
/// their sum. Each tween in it takes its start value when its turn comes. A looping sequence
/// always restarts (its tweens play again from the start values they took the first time); its
/// ease is not used.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceStep> _steps = [];
    private int _index;
    private double _intervalElapsed;
    private double _loopTime;

    internal Sequence(Tweens runner)
        : base(runner, 0f)
    {
    }

    /// <summary>Adds <paramref name="tween"/> to play after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, joined: false);

    /// <summary>Adds <paramref name="tween"/> to play together with the tween added last (after a pause or a call, it is appended).</summary>
    public Sequence Join(Tween tween) => Add(tween, joined: _steps.Count > 0 && _steps[^1].Tween is not null);

    /// <summary>Adds a pause of <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _steps.Add(new SequenceStep(null, Math.Max(seconds, 0f), null, false));
        return this;
    }

    /// <summary>Adds a call of <paramref name="callback"/> at this point.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _steps.Add(new SequenceStep(null, 0f, callback, false));
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        Replay();
    }

    /// <summary>Restarts the parts as well: each takes its start value anew when its turn comes.</summary>
    private protected override void Reset()
    {
        base.Reset();
        _index = 0;
        _intervalElapsed = 0;
        _loopTime = 0;
        foreach (var step in _steps)
        {
            step.Tween?.ResetPart();
        }
    }

    private protected override void OnStart()
    {
    }

    private protected override void Apply(float eased)
    {
    }

    private protected override void ApplyEnd()
    {
    }

    private protected override bool Run(double deltaTime)
    {
        while (true)
        {
            if (_index >= _steps.Count)
            {
                if (Loops > 0 && CompletedLoops + 1 >= Loops)
                {
                    Finish(deltaTime);
                    return false;
                }

                CompleteLoop();
                var tookNoTime = _loopTime <= 0;
                Replay();
                if (tookNoTime)
                {
                    // An endless loop of zero length: one pass a frame.
                    return true;
                }
            }

            var before = deltaTime;
            var stepEnded = RunStep(ref deltaTime);
            _loopTime += before - deltaTime;
            if (!stepEnded)
            {
                return true;
            }
        }
    }

    private protected override void CompleteNow()
    {
        for (; _index < _steps.Count; _index++)
        {
            var step = _steps[_index];
            if (step.Tween is { } tween)
            {
                tween.Kill(complete: true);
            }
            else if (step.Callback is { } callback)
            {
                Runner.Invoke(callback);
            }
        }
    }

    private Sequence Add(Tween tween, bool joined)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Runner == Tweens.Detached)
        {
            // A tween of an object outside any world, already logged: the sequence goes on without it.
            return this;
        }

        if (tween.IsNested || tween.HasStarted || !tween.IsActive || tween == this)
        {
            throw new InvalidOperationException("Only a new tween that is not in a sequence yet can be added to one.");
        }

        tween.IsNested = true;
        _steps.Add(new SequenceStep(tween, 0f, null, joined));
        return this;
    }

    /// <summary>Runs the current step; returns true when it has ended, with the time it left unused in <paramref name="deltaTime"/>.</summary>
    private bool RunStep(ref double deltaTime)
    {
        var step = _steps[_index];
        if (step.Callback is { } callback)
        {
            _index++;
            Runner.Invoke(callback);
            return true;
        }

        if (step.Tween is null)
        {
            _intervalElapsed += deltaTime;
            if (_intervalElapsed + Clock.Epsilon < step.Interval)
            {
                deltaTime = 0;
                return false;
            }

            deltaTime = Math.Max(0, _intervalElapsed - step.Interval);
            _intervalElapsed = 0;
            _index++;
            return true;
        }

        var end = _index + 1;
        while (end < _steps.Count && _steps[end].Joined)
        {
            end++;
        }

        var running = false;
        var leftover = double.MaxValue;
        for (var i = _index; i < end; i++)
        {
            var tween = _steps[i].Tween!;
            if (!tween.IsActive)
            {
                continue;
            }

            if (tween.Step(deltaTime))
            {
                running = true;
            }
            else
            {
                leftover = Math.Min(leftover, tween.Leftover);
            }
        }

        if (running)
        {
            deltaTime = 0;
            return false;
        }

        if (leftover != double.MaxValue)
        {
            deltaTime = leftover;
        }

        _index = end;
        return true;
    }

    private void Replay()
    {
        _index = 0;
        _intervalElapsed = 0;
        _loopTime = 0;
        foreach (var step in _steps)
        {
            if (step.Tween is { IsComplete: true } tween)
            {
                tween.Rewind();
            }
        }
    }
}
