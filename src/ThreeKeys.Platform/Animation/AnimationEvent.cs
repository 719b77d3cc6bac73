namespace ThreeKeys.Platform.Animation;

/// <summary>
/// A named call at a moment of a clip. It reaches every component of the animator's object that has a
/// void method of that name taking nothing, or one int, float, string or <see cref="AnimationEvent"/>;
/// the matching parameter below is passed.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "An event time must be 0 or later.");
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
    public string StringParameter { get; init; } = "";
}
