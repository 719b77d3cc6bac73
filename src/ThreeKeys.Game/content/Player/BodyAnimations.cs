/*
 * Builds the animator that poses the character's body, with its clips made from keyframes in code.
 * Build pairs each name in Bools with the clip at the same index, gives each pair a state, and
 * guards that state's transition against the names before it, so only one transition's conditions
 * hold for any mix of bools. The clip methods address body parts by the path constants of
 * CharacterModel, so the paths, the pivot names and HipHeight there must agree with what is
 * animated here. Swing, Wave and Ease make the repeated curve shapes, and the clip methods add
 * constants for parts that should hold a pose.
 */
using ThreeKeys.Platform.Animation;
using static ThreeKeys.Game.Content.Player.CharacterModel;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// The body's controller: a state per bool of the character's animation, taken in priority order (a
/// fall over a victory over a jump over running over walking), idle when none is set.
/// </summary>
internal static class BodyAnimations
{
    /// <summary>Highest priority first.</summary>
    public static readonly string[] Bools = { "Fall", "Victory", "TorchJump", "Zipla", "TorchRun", "TorchIdle", "HizliKos", "Kos" };

    /// <summary>
    /// Angle in degrees about X for the right arm while it holds a torch. The torch run, torch idle
    /// and torch jump all share it, so the arm keeps the same pitch when the body changes between
    /// them.
    /// </summary>
    private const float TorchRaised = -75f;

    /// <summary>
    /// Makes a new controller on each call. Code that drives the body must set bools by the exact
    /// names in Bools.
    /// </summary>
    public static AnimatorController Build()
    {
        // The bools are declared first because the transitions below refer to them by name.
        var controller = new AnimatorController("Body");
        foreach (var name in Bools) controller.AddBool(name);
        // Idle has no bool of its own; it is reached through the last transition and as the
        // default state.
        var idle = controller.AddState("Idle", Idle(null));
        // Matched to Bools by index, so the two lists must be reordered or extended together. The
        // torch run borrows the 0.62 s cycle and 34 degree leg swing of the "Kos" clip, while
        // "HizliKos" is quicker (0.42 s), wider (52 degrees) and leans 12 degrees forward.
        AnimationClip[] clips = { Fall(), Victory(), Jump(TorchRaised), Jump(null), Run(0.62f, 34f, 28f, 0f, TorchRaised), Idle(TorchRaised), Run(0.42f, 52f, 46f, 12f, null), Run(0.62f, 34f, 30f, 3f, null) };
        for (var k = 0; k < Bools.Length; k++)
        {
            // An any-state transition lets a bool take effect from whichever state is playing,
            // without a link between each pair of states.
            var transition = controller.AddAnyStateTransition(controller.AddState(Bools[k], clips[k])).When(Bools[k]);
            // Requires the bools of higher priority to be off. With "Fall" and "Kos" both set, the
            // "Kos" transition is blocked by its "Fall" condition and only the fall can fire; with
            // "TorchJump" and "Zipla" both set, the torch version wins.
            for (var higher = 0; higher < k; higher++) transition.WhenNot(Bools[higher]);
        }
        // Returning to idle requires all the bools to be off, so it can't compete with the
        // transitions above.
        var rest = controller.AddAnyStateTransition(idle);
        foreach (var name in Bools) rest.WhenNot(name);
        // The pose before any bool is set.
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>Standing and breathing; a raised torch arm holds still.</summary>
    private static AnimationClip Idle(float? torchArm)
    {
        // A null torchArm gives the free-handed clip; a value fixes the right arm at that pitch.
        // The arms sway as mirror images because both centre and amplitude change sign: the left
        // goes from -5.5 to -2.5 degrees and back while the right goes from 5.5 to 2.5. The
        // constant curves are needed too: they put the legs, the hip height and the pelvis tilt
        // back after a run, a hop or a fall, which leaves the pelvis at -85 degrees.
        return new AnimationClip(torchArm is null ? "Idle" : "TorchIdle", 2.4f, loop: true)
            .Animate(Torso, AnimatedProperty.EulerX, Wave(2.4f, 0f, 1.5f))
            .Animate(LeftArm, AnimatedProperty.EulerZ, Wave(2.4f, -4f, 1.5f))
            .Animate(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(RightArm, AnimatedProperty.EulerZ, torchArm is null ? Wave(2.4f, 4f, -1.5f) : AnimationCurve.Constant(6f))
            .Animate(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(torchArm ?? 0f))
            .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(HipHeight))
            .Animate(Pelvis, AnimatedProperty.EulerX, AnimationCurve.Constant(0f));
    }

    /// <summary>A stride: legs and arms swing opposite, the hips bob twice a cycle; a raised torch arm holds still.</summary>
    private static AnimationClip Run(float cycle, float legSwing, float armSwing, float lean, float? torchArm)
    {
        // Opposite signs put the left leg and right arm forward together, then the right leg and
        // left arm. The hips are at HipHeight when the legs are spread widest (start, middle and
        // end of the cycle) and 0.14 higher at the quarters between: with a 0.62 s cycle they peak
        // at 0.155 s and 0.465 s. First and last keys are equal so the loop has no jump. Without a
        // torch the clip name includes the leg swing, which tells "Run34" from "Run52".
        return new AnimationClip(torchArm is null ? $"Run{legSwing}" : "TorchRun", cycle, loop: true)
            .Animate(LeftLeg, AnimatedProperty.EulerX, Swing(cycle, legSwing))
            .Animate(RightLeg, AnimatedProperty.EulerX, Swing(cycle, -legSwing))
            .Animate(LeftArm, AnimatedProperty.EulerX, Swing(cycle, -armSwing))
            .Animate(RightArm, AnimatedProperty.EulerX, torchArm is { } raised ? AnimationCurve.Constant(raised) : Swing(cycle, armSwing))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-5f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(5f))
            .Animate(Torso, AnimatedProperty.EulerX, AnimationCurve.Constant(lean))
            .Animate(Pelvis, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(
                new Keyframe(0f, HipHeight), new Keyframe(cycle * 0.25f, HipHeight + 0.14f), new Keyframe(cycle * 0.5f, HipHeight),
                new Keyframe(cycle * 0.75f, HipHeight + 0.14f), new Keyframe(cycle, HipHeight)));
    }

    /// <summary>Knees drawn up, arms flung up and out; with a torch the right arm stays raised.</summary>
    private static AnimationClip Jump(float? torchArm)
    {
        // Plays once. The eased limbs start from zero and reach their pose after 0.18 s of the 0.5
        // s clip, whereas a torch arm is at its raised angle from the first frame. The uneven leg
        // angles, -48 and -20, keep one knee higher than the other.
        return new AnimationClip(torchArm is null ? "Zipla" : "TorchJump", 0.5f)
            .Animate(LeftLeg, AnimatedProperty.EulerX, Ease(-48f))
            .Animate(RightLeg, AnimatedProperty.EulerX, Ease(-20f))
            .Animate(LeftArm, AnimatedProperty.EulerX, Ease(-150f))
            .Animate(LeftArm, AnimatedProperty.EulerZ, Ease(-20f))
            .Animate(RightArm, AnimatedProperty.EulerX, torchArm is { } raised ? AnimationCurve.Constant(raised) : Ease(-150f))
            .Animate(RightArm, AnimatedProperty.EulerZ, Ease(20f))
            .Animate(Torso, AnimatedProperty.EulerX, Ease(6f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(HipHeight));
    }

    /// <summary>Topples backwards to lie on the ground.</summary>
    private static AnimationClip Fall() => new AnimationClip("Fall", 0.8f)
        .Animate(Pelvis, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.8f, -85f)))
        .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0f, HipHeight), new Keyframe(0.8f, 0.55f)))
        .Animate(LeftArm, AnimatedProperty.EulerZ, Ease(-70f, 0.8f))
        .Animate(RightArm, AnimatedProperty.EulerZ, Ease(70f, 0.8f))
        .Animate(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f));

    /// <summary>Both arms up, waving, with little hops.</summary>
    private static AnimationClip Victory() => new AnimationClip("Victory", 0.8f, loop: true)
        .Animate(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Constant(-165f))
        .Animate(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(-165f))
        .Animate(LeftArm, AnimatedProperty.EulerZ, Wave(0.8f, -15f, 12f))
        .Animate(RightArm, AnimatedProperty.EulerZ, Wave(0.8f, 15f, -12f))
        .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(Pelvis, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
        .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(
            new Keyframe(0f, HipHeight), new Keyframe(0.2f, HipHeight + 0.5f), new Keyframe(0.4f, HipHeight),
            new Keyframe(0.6f, HipHeight + 0.5f), new Keyframe(0.8f, HipHeight)));

    /// <summary>Forward, back and forward again over a cycle.</summary>
    private static AnimationCurve Swing(float cycle, float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, amplitude), new Keyframe(cycle * 0.5f, -amplitude), new Keyframe(cycle, amplitude));

    /// <summary>A gentle sway about a centre.</summary>
    private static AnimationCurve Wave(float cycle, float centre, float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, centre - amplitude), new Keyframe(cycle * 0.5f, centre + amplitude), new Keyframe(cycle, centre - amplitude));

    /// <summary>
    /// Moves from zero to the target over the given seconds. It starts from zero whatever pose came
    /// before, and the default of 0.18 s suits the quick jump; the fall passes 0.8 to spread the
    /// arms over its whole length.
    /// </summary>
    private static AnimationCurve Ease(float to, float over = 0.18f) =>
        AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(over, to));
}
