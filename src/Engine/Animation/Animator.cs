namespace HotelEngine.Animation;

/// <summary>
/// The animation state of a figure, as data: the parameters of its <see cref="Controller"/>, the
/// state it plays and, during a cross-fade, the state it fades into with the share that one has
/// reached. The world's <see cref="AnimatorSystem"/> advances it once a frame, before the
/// after-animation callbacks; the host reads <see cref="CurrentState"/>, <see cref="NextState"/>,
/// <see cref="TransitionWeight"/> and the parameters to pose the figure. Parameters and states are
/// named by <see cref="StringToHash"/>; the string forms hash on every call without allocating, so
/// per-frame callers keep the hash. A name the controller lacks is reported once per figure and ignored.
/// </summary>
public sealed class Animator : Component
{
    // Frame times summed in floats miss an exit time by a rounding error; this much counts as reached.
    private const float ExitTimeTolerance = 1e-5f;

    private AnimatorController? _controller;
    private float[] _values = [];
    private List<int>? _reported;
    private AnimatorSystem? _system;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>The set-up to play; assigning one puts the figure in its first state with the default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new float[value?.ParameterCount ?? 0];
            Rebind();
        }
    }

    /// <summary>The state playing, or the one being faded out of during a cross-fade.</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>The state being faded into, if a cross-fade is under way.</summary>
    public AnimatorState? NextState { get; private set; }

    public bool IsInTransition => NextState is not null;

    /// <summary>The share of <see cref="NextState"/> in the pose: 0 at the start of a cross-fade, near 1 at its end; 0 without one.</summary>
    public float TransitionWeight => NextState is null ? 0f : _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);

    /// <summary>Seconds the current state has played.</summary>
    public float CurrentStateTime { get; private set; }

    /// <summary>Seconds the next state has played (during a cross-fade).</summary>
    public float NextStateTime { get; private set; }

    /// <summary>Cycles of the current state played: 1 when a state has played once through.</summary>
    public float CurrentNormalizedTime => CurrentState is null ? 0f : CurrentStateTime / CurrentState.Length;

    /// <summary>The stable 32-bit hash (FNV-1a) by which parameters and states are named.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterKind.Bool, value ? 1f : 0f, name);

    public void SetBool(int hash, bool value) => Set(hash, AnimatorParameterKind.Bool, value ? 1f : 0f, null);

    public bool GetBool(string name) => Get(StringToHash(name), AnimatorParameterKind.Bool, name) != 0f;

    public bool GetBool(int hash) => Get(hash, AnimatorParameterKind.Bool, null) != 0f;

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterKind.Float, value, name);

    public void SetFloat(int hash, float value) => Set(hash, AnimatorParameterKind.Float, value, null);

    public float GetFloat(string name) => Get(StringToHash(name), AnimatorParameterKind.Float, name);

    public float GetFloat(int hash) => Get(hash, AnimatorParameterKind.Float, null);

    /// <summary>Switches to the state at once, from its start.</summary>
    public void Play(string stateName) => Play(StringToHash(stateName), stateName);

    public void Play(int stateHash) => Play(stateHash, null);

    /// <summary>
    /// Fades from the playing state into <paramref name="stateName"/> over <paramref name="seconds"/>
    /// (0: at once), the new state playing from its start. Asking for the state already being faded
    /// into changes nothing; asking for the playing state plays it again from the start. During
    /// another cross-fade the new one starts from whichever of the two states has the larger share.
    /// </summary>
    public void CrossFadeInFixedTime(string stateName, float seconds) => CrossFadeInFixedTime(StringToHash(stateName), seconds, stateName);

    public void CrossFadeInFixedTime(int stateHash, float seconds) => CrossFadeInFixedTime(stateHash, seconds, null);

    /// <summary>The share of the state in the pose, 0 to 1: 1 for the only state playing, split between the two during a cross-fade.</summary>
    public float GetStateWeight(int stateHash)
    {
        var weight = 0f;
        var next = TransitionWeight;
        if (CurrentState?.Hash == stateHash)
        {
            weight += 1f - next;
        }

        if (NextState?.Hash == stateHash)
        {
            weight += next;
        }

        return weight;
    }

    public float GetStateWeight(string stateName) => GetStateWeight(StringToHash(stateName));

    /// <summary>Advances the states by <paramref name="deltaTime"/> seconds, ends a finished cross-fade and starts the first automatic transition whose conditions hold.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (CurrentState is null || deltaTime < 0f)
        {
            return;
        }

        CurrentStateTime += deltaTime;
        if (NextState is not null)
        {
            NextStateTime += deltaTime;
            _fadeElapsed += deltaTime;
            if (_fadeElapsed >= _fadeDuration)
            {
                Switch(NextState, NextStateTime);
            }

            return;
        }

        var transitions = CurrentState.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (CanStart(transition))
            {
                StartFade(transition.Destination, transition.Duration);
                return;
            }
        }
    }

    /// <summary>Back to the controller's first state with the default parameters, as when it was assigned.</summary>
    public void Rebind()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = _controller!.ParameterDefault(i);
        }

        CurrentState = _controller?.DefaultState;
        CurrentStateTime = 0f;
        NextState = null;
        NextStateTime = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = 0f;
    }

    protected internal override void OnEnabled()
    {
        _system = World.Animators;
        _system.Register(this);
    }

    protected internal override void OnDisabled() => _system?.Unregister(this);

    private bool CanStart(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && CurrentNormalizedTime + ExitTimeTolerance < exitTime)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = _controller!.ParameterIndex(condition.ParameterHash);
            if (index < 0 || !condition.Holds(_values[index]))
            {
                return false;
            }
        }

        return true;
    }

    private void Play(int stateHash, string? stateName)
    {
        var state = FindState(stateHash, stateName);
        if (state is not null)
        {
            Switch(state, 0f);
        }
    }

    private void CrossFadeInFixedTime(int stateHash, float seconds, string? stateName)
    {
        var state = FindState(stateHash, stateName);
        if (state is null || NextState == state)
        {
            return;
        }

        if (NextState is not null && TransitionWeight >= 0.5f)
        {
            Switch(NextState, NextStateTime);
        }

        StartFade(state, seconds);
    }

    private void StartFade(AnimatorState state, float seconds)
    {
        if (seconds <= 0f)
        {
            Switch(state, 0f);
            return;
        }

        NextState = state;
        NextStateTime = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
    }

    private void Switch(AnimatorState state, float time)
    {
        CurrentState = state;
        CurrentStateTime = time;
        NextState = null;
        NextStateTime = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = 0f;
    }

    private AnimatorState? FindState(int hash, string? name)
    {
        var state = _controller?.FindState(hash);
        if (state is null)
        {
            ReportOnce(hash, $"has no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
        }

        return state;
    }

    private void Set(int hash, AnimatorParameterKind kind, float value, string? name)
    {
        var index = ParameterIndex(hash, kind, name);
        if (index >= 0)
        {
            _values[index] = value;
        }
    }

    private float Get(int hash, AnimatorParameterKind kind, string? name)
    {
        var index = ParameterIndex(hash, kind, name);
        return index >= 0 ? _values[index] : 0f;
    }

    private int ParameterIndex(int hash, AnimatorParameterKind kind, string? name)
    {
        var index = _controller?.ParameterIndex(hash) ?? -1;
        if (index >= 0 && _controller!.ParameterKind(index) == kind)
        {
            return index;
        }

        ReportOnce(hash, $"has no {kind.ToString().ToLowerInvariant()} parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
        return -1;
    }

    private void ReportOnce(int hash, string problem)
    {
        _reported ??= [];
        if (_reported.Contains(hash))
        {
            return;
        }

        _reported.Add(hash);
        SceneObject?.World?.Log.Warning($"Animator on '{Name}' {problem}.");
    }
}
