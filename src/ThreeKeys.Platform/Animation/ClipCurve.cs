namespace ThreeKeys.Platform.Animation;

/// <summary>
/// One curve of a clip and what it drives: a child addressed by a slash-separated path from the
/// animator's object ("" is the object itself), and either a transform property or a setter that
/// <see cref="Bind"/> makes for that child (null when the child lacks what the setter needs).
/// </summary>
public sealed class ClipCurve
{
    internal ClipCurve(string path, AnimatedProperty? property, Func<GameObject, Action<float>?>? bind, AnimationCurve curve)
    {
        Path = path;
        Property = property;
        Bind = bind;
        Curve = curve;
    }

    public string Path { get; }
    /// <summary>Null for a curve with a custom setter.</summary>
    public AnimatedProperty? Property { get; }
    public Func<GameObject, Action<float>?>? Bind { get; }
    public AnimationCurve Curve { get; }
}
