namespace ThreeKeys.Platform.Animation;

/// <summary>A procedural clip: curves on the animator's object and its children, and timed events.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip length must be 0 or more seconds.");
        Name = name;
        Length = length;
        Loop = loop && length > 0f;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>A looping clip starts over at its end; a clip of length 0 never loops.</summary>
    public bool Loop { get; }
    public IReadOnlyList<ClipCurve> Curves => _curves;
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Bumped by every change, so animators bound to the clip bind again.</summary>
    internal int Revision { get; private set; }

    public AnimationClip Animate(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, property, null, curve));
        Revision++;
        return this;
    }

    /// <summary>A curve through a setter made for the child, e.g. <c>go => go.GetComponent&lt;Image&gt;() is { } i ? v => i.fillAmount = v : null</c>.</summary>
    public AnimationClip Animate(string path, Func<GameObject, Action<float>?> bind, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, null, bind, curve));
        Revision++;
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event '{animationEvent.FunctionName}' lies after the end of clip '{Name}'.");
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > animationEvent.Time) at--;
        _events.Insert(at, animationEvent);
        return this;
    }
}
