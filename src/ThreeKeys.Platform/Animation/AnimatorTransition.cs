namespace ThreeKeys.Platform.Animation;

/// <summary>
/// A move to another state once every condition holds and, with an exit time, once the current state's
/// normalized time has reached it. Taking the transition consumes the triggers it tests. Transitions
/// are immediate.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>Normalized time of the source state from which the transition may be taken, or null.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>An any-state transition into the current state restarts it only when this is set.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>The trigger is set, or the bool is true.</summary>
    public AnimatorTransition When(string parameter) =>
        Add(parameter, AnimatorConditionMode.If, 0f, AnimatorParameterType.Trigger, AnimatorParameterType.Bool);

    public AnimatorTransition WhenNot(string boolParameter) =>
        Add(boolParameter, AnimatorConditionMode.IfNot, 0f, AnimatorParameterType.Bool, AnimatorParameterType.Bool);

    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Greater, threshold, AnimatorParameterType.Float, AnimatorParameterType.Int);

    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Less, threshold, AnimatorParameterType.Float, AnimatorParameterType.Int);

    public AnimatorTransition WhenEquals(string intParameter, int value) =>
        Add(intParameter, AnimatorConditionMode.Equal, value, AnimatorParameterType.Int, AnimatorParameterType.Int);

    public AnimatorTransition WhenNotEquals(string intParameter, int value) =>
        Add(intParameter, AnimatorConditionMode.NotEqual, value, AnimatorParameterType.Int, AnimatorParameterType.Int);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold, AnimatorParameterType allowed, AnimatorParameterType alsoAllowed)
    {
        var index = _controller.ParameterIndex(parameter);
        if (index < 0) throw new ArgumentException($"Controller '{_controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        var type = _controller.Parameters[index].Type;
        if (type != allowed && type != alsoAllowed)
            throw new ArgumentException($"Parameter '{parameter}' is a {type}; a {mode} condition needs a {allowed} or {alsoAllowed}.", nameof(parameter));
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold) { ParameterIndex = index });
        return this;
    }
}
