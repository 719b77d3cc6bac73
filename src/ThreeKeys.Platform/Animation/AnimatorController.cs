/*
 * Holds the parameters, states and transitions that animators read, while each Animator keeps its
 * own current state and values. Names are resolved to list indexes as the graph is built, so a
 * parameter must be added before a state or condition that uses it. Lists only grow, which keeps
 * those indexes valid. A change to Revision makes an Animator reset its parameters and bindings
 * and enter the default state the next time it checks.
 */
namespace ThreeKeys.Platform.Animation;

/// <summary>
/// A state graph shared by animators: parameters with defaults, states with clips, transitions and a
/// default state (the first state added unless set). Built in code by content.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its position in _parameters; conditions and states store that position too,
    /// so entries must not be reordered or removed.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new();
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, int> _stateIndex = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _defaultState;

    public AnimatorController(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>
    /// Null is accepted and leaves animators without a current state, so they evaluate nothing; the
    /// next AddState then fills the default again. Every assignment bumps Revision, even one of the
    /// same state, and so restarts the animators using this controller.
    /// </summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value is not null && !_states.Contains(value)) throw new ArgumentException("The state belongs to another controller.", nameof(value));
            _defaultState = value;
            Revision++;
        }
    }

    /// <summary>Bumped by changes to parameters and states, so animators set themselves up again.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// Of the three default values only the one matching the type carries meaning; the others stay
    /// 0 or false.
    /// </summary>
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new(name, AnimatorParameterType.Bool, 0f, 0, value));
    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger, 0f, 0, false));
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(new(name, AnimatorParameterType.Float, value, 0, false));
    public AnimatorController AddInteger(string name, int value = 0) => AddParameter(new(name, AnimatorParameterType.Int, 0f, value, false));

    /// <summary>
    /// The speed may be zero or negative but must be finite. A speed parameter must already exist
    /// as a Float, since its index is looked up here and read directly on each evaluation.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (_stateIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed));
        var speedIndex = -1;
        if (speedParameter is not null)
        {
            speedIndex = ParameterIndex(speedParameter);
            if (speedIndex < 0 || _parameters[speedIndex].Type != AnimatorParameterType.Float)
                throw new ArgumentException($"Controller '{Name}' has no float parameter '{speedParameter}'.", nameof(speedParameter));
        }
        // The index passed is the count before the add, so it equals the state's place in _states;
        // CheckOwned relies on that.
        var state = new AnimatorState(_states.Count, name, clip, speed, speedParameter, speedIndex);
        _stateIndex.Add(name, _states.Count);
        _states.Add(state);
        _defaultState ??= state;
        Revision++;
        return state;
    }

    /// <summary>
    /// Transitions are tried in the order added, and the first that holds is taken. Revision stays
    /// as it is: animators read the list on each evaluation, so they see a new transition without
    /// being reset.
    /// </summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        CheckOwned(from);
        CheckOwned(to);
        var transition = new AnimatorTransition(this, from, to);
        from.TransitionList.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        CheckOwned(to);
        var transition = new AnimatorTransition(this, null, to);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateIndex.TryGetValue(name, out var i) ? _states[i] : null;

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;
    internal int StateIndex(string name) => _stateIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>
    /// One dictionary covers all types, so a bool and a float can't share a name.
    /// </summary>
    private AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (_parameterIndex.ContainsKey(parameter.Name))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter.Name}'.", nameof(parameter));
        _parameterIndex.Add(parameter.Name, _parameters.Count);
        _parameters.Add(parameter);
        Revision++;
        return this;
    }

    private void CheckOwned(AnimatorState state)
    {
        // Indexes repeat between controllers, so the reference is compared as well. With two
        // states here, a foreign state of index 3 fails the range test and one of index 1 fails
        // the reference test.
        if (state.Index >= _states.Count || !ReferenceEquals(_states[state.Index], state))
            throw new ArgumentException("The state belongs to another controller.", nameof(state));
    }
}
