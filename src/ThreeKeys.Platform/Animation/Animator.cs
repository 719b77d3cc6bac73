namespace ThreeKeys.Platform.Animation;

/// <summary>
/// Plays a controller's state graph on its object: parameters, transitions, clip poses and events.
/// Evaluated by the world's <see cref="AnimationSystem"/> after Update and coroutines, while enabled
/// and active; a switched-off animator leaves its objects alone and keeps its state and parameters.
/// Unknown parameters and states are reported once to the log and otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private int _controllerRevision = -1;
    private ParameterValue[] _parameters = [];
    private ClipBinding?[] _bindings = [];
    private AnimationSystem? _system;
    private int _state = -1;
    private double _time;
    private bool _entered;
    private int _stateVersion;
    private HashSet<(string Kind, string Key)>? _reported;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _controllerRevision = -1;
            Ready();
        }
    }

    /// <summary>Multiplies the playback speed of every state; 0 freezes the pose.</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; }

    // ---- parameters ----

    public void SetTrigger(string name) { var i = Find(name, AnimatorParameterType.Trigger); if (i >= 0) _parameters[i].Bool = true; }
    public void ResetTrigger(string name) { var i = Find(name, AnimatorParameterType.Trigger); if (i >= 0) _parameters[i].Bool = false; }
    public void SetBool(string name, bool value) { var i = Find(name, AnimatorParameterType.Bool); if (i >= 0) _parameters[i].Bool = value; }
    public bool GetBool(string name) { var i = Find(name, AnimatorParameterType.Bool); return i >= 0 && _parameters[i].Bool; }
    public void SetFloat(string name, float value) { var i = Find(name, AnimatorParameterType.Float); if (i >= 0) _parameters[i].Float = value; }
    public float GetFloat(string name) { var i = Find(name, AnimatorParameterType.Float); return i >= 0 ? _parameters[i].Float : 0f; }
    public void SetInteger(string name, int value) { var i = Find(name, AnimatorParameterType.Int); if (i >= 0) _parameters[i].Int = value; }
    public int GetInteger(string name) { var i = Find(name, AnimatorParameterType.Int); return i >= 0 ? _parameters[i].Int : 0; }

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name) { var i = Find(name, AnimatorParameterType.Trigger); return i >= 0 && _parameters[i].Bool; }

    // ---- states ----

    /// <summary>Jumps to a state at a normalized time of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!Ready()) { ReportNoController(stateName); return; }
        var index = _controller!.StateIndex(stateName);
        if (index < 0)
        {
            if (FirstReport("state", stateName)) Debug.Warning($"Controller '{_controller.Name}' on '{name}' has no state '{stateName}'.");
            return;
        }
        var length = _controller.States[index].Clip?.Length ?? 0f;
        Enter(index, MathF.Max(0f, normalizedTime) * length);
    }

    public string GetCurrentStateName() => Ready() ? _controller!.States[_state].Name : "";
    public bool IsInState(string stateName) => Ready() && _controller!.States[_state].Name == stateName;

    /// <summary>Time in the current state over its clip length: 1 at the end of one pass, beyond 1 on later loops.</summary>
    public float normalizedTime
    {
        get
        {
            if (!Ready()) return 0f;
            var length = _controller!.States[_state].Clip?.Length ?? 0f;
            return length > 0f ? (float)(_time / length) : 1f;
        }
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        (_system ??= AnimationSystem.For(World)).Add(this);
        PrepareEvents();
    }

    /// <summary>
    /// The events' receivers among the object's components are looked up as the animator is set up or comes on again,
    /// not at the first event in play.
    /// </summary>
    private void PrepareEvents()
    {
        if (_controller is null) return;
        var states = _controller.States;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Clip is { } clip) AnimationEventReceivers.Prepare(gameObject, clip);
    }

    protected internal override void OnDisable() => _system?.Remove(this);

    protected internal override void CloneStateFrom(Component source, CloneMap map)
    {
        var original = (Animator)source;
        runtimeAnimatorController = original._controller;
        speed = original.speed;
        updateMode = original.updateMode;
    }

    // ---- evaluation ----

    /// <summary>This animator's place in its system's list, or -1 while switched off.</summary>
    internal int SystemSlot = -1;

    private bool InSystem => SystemSlot >= 0;

    /// <summary>One frame: a transition if one holds, then time, events and the pose.</summary>
    internal void Evaluate()
    {
        if (!Ready()) return;
        var frameTime = updateMode == AnimatorUpdateMode.UnscaledTime
            ? MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime)
            : Time.deltaTime;

        TryTransition();
        var state = _controller!.States[_state];
        var stateSpeed = state.Speed * (state.SpeedParameterIndex >= 0 ? _parameters[state.SpeedParameterIndex].Float : 1f);
        Advance(state.Clip, frameTime * speed * stateSpeed);
        if (!InSystem || !Ready()) return;

        var clip = _controller.States[_state].Clip;
        if (clip is null) return;
        var at = clip.Loop ? (float)(_time % clip.Length) : (float)Math.Min(_time, clip.Length);
        BindingFor(_state, clip).Apply(at);
    }

    private void TryTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.To.Index == _state && !transition.CanTransitionToSelf) continue;
            if (Holds(transition)) { Take(transition); return; }
        }
        var own = _controller.States[_state].TransitionList;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Take(own[i]); return; }
    }

    private bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && normalizedTime < exit) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var value = _parameters[c.ParameterIndex];
            var isInt = _controller!.Parameters[c.ParameterIndex].Type == AnimatorParameterType.Int;
            var number = isInt ? value.Int : value.Float;
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => value.Bool,
                AnimatorConditionMode.IfNot => !value.Bool,
                AnimatorConditionMode.Greater => number > c.Threshold,
                AnimatorConditionMode.Less => number < c.Threshold,
                AnimatorConditionMode.Equal => value.Int == (int)c.Threshold,
                _ => value.Int != (int)c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = conditions[i].ParameterIndex;
            if (_controller!.Parameters[index].Type == AnimatorParameterType.Trigger) _parameters[index].Bool = false;
        }
        Enter(transition.To.Index, 0.0);
    }

    private void Enter(int state, double time)
    {
        _state = state;
        _time = time;
        _entered = true;
        _stateVersion++;
    }

    /// <summary>Moves the state time on and fires the events passed; events at the entry moment fire too.</summary>
    private void Advance(AnimationClip? clip, float delta)
    {
        var from = _time;
        var inclusive = _entered;
        _entered = false;
        _time = Math.Max(0.0, _time + delta);
        if (clip is null || clip.Events.Count == 0 || _time < from || (_time == from && !inclusive)) return;

        var version = _stateVersion;
        if (!clip.Loop)
        {
            FireBetween(clip, 0.0, from, _time, inclusive, version);
            return;
        }
        var length = (double)clip.Length;
        var lastLoop = Math.Floor(_time / length);
        for (var loop = Math.Floor(from / length); loop <= lastLoop; loop++)
            if (!FireBetween(clip, loop * length, from, _time, inclusive, version)) return;
    }

    /// <summary>Fires the events of one pass that starts at <paramref name="passStart"/>; false once an event changed the animator's state.</summary>
    private bool FireBetween(AnimationClip clip, double passStart, double from, double to, bool inclusive, int version)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = passStart + events[i].Time;
            if (at > to) break;
            if (at < from || (at == from && !inclusive)) continue;
            if (!AnimationEventReceivers.Send(gameObject, events[i]) && FirstReport("event", events[i].FunctionName))
                Debug.Warning($"Animation event '{events[i].FunctionName}' of clip '{clip.Name}' on '{name}' has no receiver.");
            if (version != _stateVersion || !InSystem) return false;
        }
        return true;
    }

    /// <summary>
    /// Ties every state's clip to the objects it moves, and its events to their receivers, now rather than when the state
    /// is first entered, so play makes none. For an object whose parts are all in place: a part added later is not moved
    /// by a state bound before.
    /// </summary>
    public void BindAll()
    {
        if (!Ready()) return;
        var states = _controller!.States;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Clip is { } clip) BindingFor(i, clip);
        PrepareEvents();
    }

    private ClipBinding BindingFor(int state, AnimationClip clip)
    {
        var binding = _bindings[state];
        if (binding is null || binding.ClipRevision != clip.Revision)
            _bindings[state] = binding = ClipBinding.Bind(clip, transform, Debug.Warning);
        return binding;
    }

    /// <summary>True once there is a controller with a state; sets the animator up again after the controller changed.</summary>
    private bool Ready()
    {
        var controller = _controller;
        if (controller is null) return false;
        if (_controllerRevision != controller.Revision)
        {
            _controllerRevision = controller.Revision;
            var parameters = controller.Parameters;
            _parameters = new ParameterValue[parameters.Count];
            for (var i = 0; i < parameters.Count; i++) _parameters[i] = ParameterValue.DefaultOf(parameters[i]);
            _bindings = new ClipBinding?[controller.States.Count];
            PrepareEvents();
            if (controller.DefaultState is { } start) Enter(start.Index, 0.0);
            else _state = -1;
        }
        return _state >= 0;
    }

    private int Find(string parameter, AnimatorParameterType type)
    {
        Ready();
        var controller = _controller;
        if (controller is null) { ReportNoController(parameter); return -1; }
        var index = controller.ParameterIndex(parameter);
        if (index >= 0 && controller.Parameters[index].Type == type) return index;
        if (FirstReport("parameter", parameter))
            Debug.Warning(index < 0
                ? $"Controller '{controller.Name}' on '{name}' has no parameter '{parameter}'."
                : $"Parameter '{parameter}' of controller '{controller.Name}' is a {controller.Parameters[index].Type}, not a {type}.");
        return -1;
    }

    private void ReportNoController(string asked)
    {
        if (FirstReport("controller", "")) Debug.Warning($"Animator on '{name}' has no controller (asked for '{asked}').");
    }

    /// <summary>Content mistakes are logged once per animator, so a call made every frame does not flood the log.</summary>
    private bool FirstReport(string kind, string key) => (_reported ??= new()).Add((kind, key));
}
