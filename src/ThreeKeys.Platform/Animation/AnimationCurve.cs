/*
 * Gives a value for a time by finding the two keys around it and filling the gap with a straight
 * line, an eased one or a held value. The constructor checks and copies the keys, and the static
 * helpers all go through it. Evaluate therefore relies on at least one key, finite numbers and
 * strictly rising times without checking again.
 */
namespace ThreeKeys.Platform.Animation;

public enum CurveInterpolation
{
    Linear,
    /// <summary>Eases in and out of every key.</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>A value over clip time. Before the first key and after the last the end values hold.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            // Tested before the order, since a NaN time would make the comparison below false and
            // slip through.
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value))
                throw new ArgumentException("Key times and values must be finite.", nameof(keys));
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException("Keys must be in strictly ascending time order.", nameof(keys));
        }
        // Copied so that a caller who changes the array later cannot break the checked order.
        _keys = (Keyframe[])keys.Clone();
        Interpolation = interpolation;
    }

    public static AnimationCurve Linear(params Keyframe[] keys) => new(CurveInterpolation.Linear, keys);
    public static AnimationCurve Smooth(params Keyframe[] keys) => new(CurveInterpolation.Smooth, keys);
    public static AnimationCurve Step(params Keyframe[] keys) => new(CurveInterpolation.Step, keys);

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Linear(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Constant(float value) => Step(new Keyframe(0f, value));

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        var keys = _keys;
        var last = keys.Length - 1;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[last].Time) return keys[last].Value;

        int lo = 0, hi = last;
        // Halves the span while keeping keys[lo].Time <= time < keys[hi].Time. With keys at 0, 1,
        // 2 and 4, time 2.5 moves lo to 1, then 2, and stops between 2 and 4.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        // Strictly rising key times keep the divisor above zero.
        var t = (time - a.Time) / (b.Time - a.Time);
        switch (Interpolation)
        {
            case CurveInterpolation.Step: return a.Value;
            // Between values 0 and 10, t = 0.25 becomes 0.15625 and gives 1.5625, where a straight
            // line gives 2.5.
            case CurveInterpolation.Smooth: t = t * t * (3f - 2f * t); break;
        }
        return a.Value + (b.Value - a.Value) * t;
    }
}
