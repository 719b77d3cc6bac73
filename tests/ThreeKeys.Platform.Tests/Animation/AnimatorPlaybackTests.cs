/*
 * Checks what an Animator writes to the objects it drives and how its clock advances. Most tests
 * play a clip that moves X from 0 to 1, step a number of 0.125 s frames, and read the position or
 * normalizedTime back. The others vary what a curve is bound to, the speed, the looping, or
 * whether the animator runs at all. Expected values are worked out from frames times speed divided
 * by clip length.
 */
using System.Numerics;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Platform.Tests.Animation;

public class AnimatorPlaybackTests
{
    private readonly AnimationFixture _f = new();

    /// <summary>Stands in for an interface image: a float field a clip can drive.</summary>
    private sealed class Gauge : Component
    {
        public float fillAmount;
    }

    /// <summary>
    /// X runs from 0 to 1 over the whole length, so during the first pass it equals normalizedTime.
    /// With a length of 1, each frame at normal speed adds 0.125.
    /// </summary>
    private static AnimationClip Slide(float length = 1f, bool loop = false) =>
        new AnimationClip("slide", length, loop).Animate("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, length, 1f));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Curves_drive_the_object_and_its_children_by_path()
    {
        // Z and the X angle are set beforehand to show that a curve writes its own axis and leaves
        // the others as they were.
        _f.Rig.transform.localPosition = new Vector3(0f, 0f, 5f);
        _f.Arm.transform.localEulerAngles = new Vector3(10f, 0f, 0f);
        var clip = new AnimationClip("wave", 1f)
            .Animate("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .Animate("Arm", AnimatedProperty.EulerY, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .Animate("Arm/Hand", AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        _f.Play(clip);

        // Four frames reach 0.5 s, halfway along each curve: Y is 1, the angle is 45 and the
        // scale, going from 1 to 3, is 2.
        _f.Step(4);

        AssertClose(new Vector3(0f, 1f, 5f), _f.Rig.transform.localPosition);
        AssertClose(new Vector3(10f, 45f, 0f), _f.Arm.transform.localEulerAngles);
        AssertClose(new Vector3(2f, 1f, 1f), _f.Hand.transform.localScale);
    }

    [Fact]
    public void Curves_switch_children_on_and_off_and_drive_component_values()
    {
        // The function given for Arm/Hand looks up the component and returns a setter, or null
        // when the object has none. The Gauge is therefore added before the clip is played.
        var clip = new AnimationClip("fill", 1f)
            .Animate("Arm", AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)))
            .Animate("Arm/Hand", go => go.GetComponent<Gauge>() is { } g ? v => g.fillAmount = v : null, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var gauge = _f.Hand.AddComponent<Gauge>();
        _f.Play(clip);

        _f.Step(2);
        Assert.False(_f.Arm.activeSelf);
        // The gauge sits below Arm, which is switched off at this point, and its value is driven
        // all the same.
        Assert.Equal(0.25f, gauge.fillAmount, 4);

        _f.Step(2);
        Assert.True(_f.Arm.activeSelf);
        Assert.Equal(0.5f, gauge.fillAmount, 4);
    }

    [Fact]
    public void Curves_on_missing_children_or_components_are_reported_and_the_rest_still_play()
    {
        // Two curves cannot be bound: the rig has no Leg, and Arm has no Gauge, so the function
        // returns null. Each is logged once over four frames, while the Z curve still reaches 2.
        var clip = new AnimationClip("partial", 1f)
            .Animate("Leg", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .Animate("Arm", go => go.GetComponent<Gauge>() is { } g ? v => g.fillAmount = v : null, AnimationCurve.Constant(1f))
            .Animate("Arm", AnimatedProperty.PositionZ, AnimationCurve.Linear(0f, 0f, 1f, 4f));
        _f.Play(clip);

        _f.Step(4);

        Assert.Equal(2f, _f.Arm.transform.localPosition.Z, 3);
        Assert.Equal(1, _f.WarningsContaining("'Leg'"));
        Assert.Equal(1, _f.WarningsContaining("cannot take"));
    }

    [Theory]
    [InlineData(false, 12, 1f, 1.5f)]
    [InlineData(true, 10, 0.25f, 1.25f)]
    public void Clips_hold_their_end_or_start_over(bool loop, int frames, float expectedX, float expectedNormalizedTime)
    {
        // normalizedTime keeps counting beyond 1 in both cases. Twelve frames give 1.5 with X held
        // at 1; ten looping frames give 1.25, where the fraction 0.25 is the place in the second
        // pass.
        var animator = _f.Play(Slide(loop: loop));

        _f.Step(frames);

        Assert.Equal(expectedX, _f.Rig.transform.localPosition.X, 4);
        Assert.Equal(expectedNormalizedTime, animator.normalizedTime, 4);
    }

    [Fact]
    public void Speed_scales_playback_and_zero_freezes_the_pose()
    {
        // The rate is the animator's speed times the state's speed times the parameter: 1 × 2 ×
        // 0.5 = 1, so two frames reach 0.25. Later it is 2 × 2 × 1 = 4, and a single frame adds
        // 0.5 to make 0.75.
        var c = new AnimatorController("fan").AddFloat("Hiz", 0.5f);
        c.AddState("Turn", Slide(), speed: 2f, speedParameter: "Hiz");
        var animator = _f.Animate(c);

        _f.Step(2);
        Assert.Equal(0.25f, _f.Rig.transform.localPosition.X, 4);

        animator.speed = 0f;
        _f.Step(4);
        Assert.Equal(0.25f, _f.Rig.transform.localPosition.X, 4);
        Assert.Equal(0.25f, animator.normalizedTime, 4);

        animator.speed = 2f;
        animator.SetFloat("Hiz", 1f);
        _f.Step();
        Assert.Equal(0.75f, _f.Rig.transform.localPosition.X, 4);
    }

    [Fact]
    public void A_switched_off_animator_leaves_its_objects_alone_and_resumes_where_it_was()
    {
        // With a 2 s clip, four frames reach 0.25. The frames spent switched off do not count, so
        // one more gives 0.625 / 2 = 0.3125, and the position set by hand is overwritten.
        var animator = _f.Play(Slide(2f));
        _f.Step(4);

        animator.enabled = false;
        _f.Rig.transform.localPosition = new Vector3(-3f, 0f, 0f);
        _f.Step(4);
        Assert.Equal(-3f, _f.Rig.transform.localPosition.X);

        animator.enabled = true;
        _f.Step();
        Assert.Equal(0.3125f, _f.Rig.transform.localPosition.X, 4);
    }

    [Fact]
    public void An_inactive_object_is_not_animated()
    {
        _f.Play(Slide(), on: _f.Hand);
        // The animator is on Hand, so switching off its parent is enough to stop it.
        _f.Arm.SetActive(false);

        _f.Step(4);

        Assert.Equal(0f, _f.Hand.transform.localPosition.X);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Unscaled_animators_run_while_the_game_is_paused(AnimatorUpdateMode mode, float expectedX)
    {
        var animator = _f.Play(Slide());
        animator.updateMode = mode;
        // A time scale of 0 stops game time, while an unscaled animator still gets the full 0.125
        // s per frame and reaches 0.5.
        _f.World.Time.timeScale = 0f;

        _f.Step(4);

        Assert.Equal(expectedX, _f.Rig.transform.localPosition.X, 4);
    }

    [Fact]
    public void Copies_share_the_controller_and_settings_but_play_on_their_own()
    {
        var animator = _f.Play(Slide());
        animator.speed = 0.5f;
        _f.Step(4);

        // The original stands at 0.25 when it is copied. Four frames at half speed add 0.25 to
        // both, so the copy's 0.25 shows that it began at zero instead of taking over the
        // original's place.
        var copy = _f.World.Instantiate(_f.Rig);
        var copied = copy.GetComponent<Animator>()!;
        _f.Step(4);

        Assert.Same(animator.runtimeAnimatorController, copied.runtimeAnimatorController);
        Assert.Equal(0.5f, copied.speed);
        Assert.Equal(0.5f, animator.normalizedTime, 4);
        Assert.Equal(0.25f, copied.normalizedTime, 4);
    }
}
