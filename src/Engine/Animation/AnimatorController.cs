namespace HotelEngine.Animation;

/// <summary>
/// The authored set-up of an <see cref="Animator"/>, shared by every figure of a kind: its bool and
/// float parameters with their start values, its states (the first added is where a figure starts)
/// and their transitions. Names are looked up by their <see cref="Animator.StringToHash"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<(int Hash, AnimatorParameterKind Kind, float Default)> _parameters = [];
    private readonly Dictionary<int, int> _parameterIndex = [];
    private readonly Dictionary<int, int> _stateIndex = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public int ParameterCount => _parameters.Count;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public void AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);

    public void AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterKind.Float, defaultValue);

    /// <summary>Adds a state whose cycle lasts <paramref name="length"/> seconds.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        var state = new AnimatorState(name, _states.Count, length, loop);
        if (!_stateIndex.TryAdd(state.Hash, state.Index))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        _states.Add(state);
        return state;
    }

    public AnimatorState? FindState(int hash) => _stateIndex.TryGetValue(hash, out var index) ? _states[index] : null;

    internal int ParameterIndex(int hash) => _parameterIndex.TryGetValue(hash, out var index) ? index : -1;

    internal AnimatorParameterKind ParameterKind(int index) => _parameters[index].Kind;

    internal float ParameterDefault(int index) => _parameters[index].Default;

    private void AddParameter(string name, AnimatorParameterKind kind, float defaultValue)
    {
        var hash = Animator.StringToHash(name);
        if (!_parameterIndex.TryAdd(hash, _parameters.Count))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        _parameters.Add((hash, kind, defaultValue));
    }
}
