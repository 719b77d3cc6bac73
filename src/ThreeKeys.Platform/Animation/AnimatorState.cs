namespace ThreeKeys.Platform.Animation;

/// <summary>A state of a controller: a clip (or none) played at a speed, optionally scaled by a float parameter.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(int index, string name, AnimationClip? clip, float speed, string? speedParameter, int speedParameterIndex)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        SpeedParameterIndex = speedParameterIndex;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter { get; }
    /// <summary>Transitions out of this state, tried in order after the any-state ones.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    internal int Index { get; }
    internal int SpeedParameterIndex { get; }
}
