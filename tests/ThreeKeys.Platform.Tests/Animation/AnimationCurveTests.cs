/*
 * Checks how an AnimationCurve turns a time into a value and which key lists it refuses. One curve
 * of three keys is evaluated in each interpolation mode, before, between and after the keys. The
 * rest covers key order when a curve is built.
 */
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Platform.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Smooth eases by t²(3 − 2t): at 0.25 that is 0.15625, giving 10 + 1.5625 = 11.5625.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 10f)]
    [InlineData(CurveInterpolation.Linear, 0.5f, 15f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 10f)]
    [InlineData(CurveInterpolation.Linear, 3f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 11.5625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 15f)]
    [InlineData(CurveInterpolation.Step, 0.99f, 10f)]
    [InlineData(CurveInterpolation.Step, 1f, 20f)]
    public void Evaluates_between_keys_and_holds_the_end_values(CurveInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(mode, new Keyframe(0f, 10f), new Keyframe(1f, 20f), new Keyframe(2f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_must_be_given_in_ascending_time()
    {
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(new Keyframe(1f, 0f), new Keyframe(0.5f, 1f)));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(new Keyframe(1f, 0f), new Keyframe(1f, 1f)));
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear());
    }
}
