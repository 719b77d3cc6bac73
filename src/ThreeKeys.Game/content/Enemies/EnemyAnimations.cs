/*
 * Builds the animator controllers of the two enemy kinds entirely from code. Zombie and Wizard
 * each make an idle, a walk, a run and an attack clip, then pass them to Controller, which wires
 * the same three bools for both. Shamble and Stride produce the walking and running clips, and the
 * small curve helpers at the end supply repeating motion whose first and last keys match, so loops
 * join without a jump. Angles are in degrees and times in seconds.
 */
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// The enemies' controllers, on the enemy itself: attack ("Saldir") over run ("Kos") over walk ("Yuru"),
/// idle when none is set. The attack clip loops and calls HasarVer at its hit moment, once a swing. Walk and
/// run last as long as a cycle of the enemy's footsteps.
/// </summary>
internal static class EnemyAnimations
{
    /// <summary>
    /// Each path is walked by object name from the enemy's root, so it must match the hierarchy
    /// under "Body". Renaming or reparenting a limb means changing its path here, and those of the
    /// limbs below it.
    /// </summary>
    public const string Pelvis = "Body/Pelvis";
    public const string Torso = "Body/Pelvis/Torso";
    public const string Head = "Body/Pelvis/Torso/Head";
    public const string LeftArm = "Body/Pelvis/Torso/LeftArm";
    public const string RightArm = "Body/Pelvis/Torso/RightArm";
    public const string LeftLeg = "Body/Pelvis/LeftLeg";
    public const string RightLeg = "Body/Pelvis/RightLeg";
    /// <summary>
    /// Must equal the name of the method the animation event is to call on the enemy.
    /// </summary>
    public const string HitEvent = "HasarVer";
    /// <summary>
    /// The cycle is both the clip's length and the base for its key times, so a change here
    /// stretches the whole gait. It has to stay in step with the footstep sounds.
    /// </summary>
    public const float WalkCycle = 1.42f;
    public const float RunCycle = 0.89f;
    public const float ZombieSwing = 1f;
    /// <summary>
    /// Counted from the start of the swing, and used both for the key where the blow lands and for
    /// the event that deals it, so picture and damage move together. It must stay below the swing's
    /// length.
    /// </summary>
    public const float ZombieHitMoment = 0.5f;
    public const float WizardCast = 1.6f;
    public const float WizardHitMoment = 0.9f;

    public static AnimatorController Zombie()
    {
        // The pelvis curves set an absolute local height, so each clip has to include the hip
        // height or the body would drop to the origin.
        const float hip = ZombieModel.HipHeight;
        // The constant curves are not idle filler: they bring the legs, the arms' sideways turn
        // and the head's tilt back to a resting value after another clip has moved them.
        var idle = new AnimationClip("ZombieIdle", 2.6f, loop: true)
            .Animate(Torso, AnimatedProperty.EulerX, Wave(2.6f, 16f, 3f))
            .Animate(Torso, AnimatedProperty.EulerZ, Wave(2.6f, 0f, 4f))
            .Animate(Head, AnimatedProperty.EulerZ, Wave(2.6f, 10f, 6f))
            .Animate(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(-8f))
            .Animate(LeftArm, AnimatedProperty.EulerX, Wave(2.6f, -25f, 6f))
            .Animate(RightArm, AnimatedProperty.EulerX, Wave(2.6f, -15f, -5f))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-4f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(4f))
            .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(hip));
        // A lurch: the sound leg strides, the torn one drags, arms reach ahead.
        var walk = Shamble("ZombieWalk", WalkCycle, 24f, 10f, -80f, 6f, 18f, 0.12f, hip);
        // The same gait as the walk with larger numbers in a shorter cycle. The left leg swings 40
        // degrees each way and the right only 28, which keeps the limp at speed.
        var run = Shamble("ZombieRun", RunCycle, 40f, 28f, -88f, 16f, 26f, 0.2f, hip);
        // The left arm goes from -40 to -165 at 0.35 seconds, strikes down to -30 at 0.5 and is
        // back at -40 at 1. The right arm lands 0.05 seconds later, while the event fires with the
        // left. As the clip loops, holding the attack flag gives one hit a second.
        var attack = new AnimationClip("ZombieAttack", ZombieSwing, loop: true)
            .Animate(LeftArm, AnimatedProperty.EulerX, Strike(ZombieSwing, -40f, -165f, -30f, ZombieHitMoment))
            .Animate(RightArm, AnimatedProperty.EulerX, Strike(ZombieSwing, -40f, -155f, -45f, ZombieHitMoment + 0.05f))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-12f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(12f))
            .Animate(Torso, AnimatedProperty.EulerX, Strike(ZombieSwing, 14f, -6f, 34f, ZombieHitMoment))
            .Animate(Head, AnimatedProperty.EulerX, Strike(ZombieSwing, -8f, -20f, 6f, ZombieHitMoment))
            .Animate(Head, AnimatedProperty.EulerZ, AnimationCurve.Constant(4f))
            .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(-18f))
            .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(14f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(hip - 0.1f))
            .AddEvent(ZombieHitMoment, HitEvent);
        return Controller("Zombie", idle, walk, run, attack);
    }

    public static AnimatorController Wizard()
    {
        const float hip = WizardModel.HipHeight;
        // Calmer than the zombie's idle: the torso rocks only 1.5 degrees about upright, and the
        // right arm stays raised near -22 to hold the staff.
        var idle = new AnimationClip("WizardIdle", 2.4f, loop: true)
            .Animate(Torso, AnimatedProperty.EulerX, Wave(2.4f, 0f, 1.5f))
            .Animate(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Head, AnimatedProperty.EulerZ, Wave(2.4f, 0f, 3f))
            .Animate(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Constant(-8f))
            .Animate(LeftArm, AnimatedProperty.EulerZ, Wave(2.4f, -6f, 2f))
            .Animate(RightArm, AnimatedProperty.EulerX, Wave(2.4f, -22f, 2f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f))
            .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(hip));
        // The right arm is centred at -24 and moves just 4 degrees each way, from -28 to -20, so
        // the staff stays steady while the left arm swings 16.
        var walk = Stride("WizardWalk", WalkCycle, 20f, 16f, -24f, 3f, 0.1f, hip);
        var run = Stride("WizardRun", RunCycle, 36f, 32f, -38f, 12f, 0.18f, hip);
        // The staff arm rises to -170 at 0.65 seconds, comes down to -95 at the 0.9 second hit
        // moment, lingers near -90 until 1.2 and returns to its starting -25 at 1.6. The left arm
        // and torso have keys at the same hit moment, so move them by the constant and not one by
        // one.
        var cast = new AnimationClip("WizardCast", WizardCast, loop: true)
            .Animate(RightArm, AnimatedProperty.EulerX, AnimationCurve.Smooth(
                new Keyframe(0f, -25f), new Keyframe(0.65f, -170f), new Keyframe(WizardHitMoment, -95f), new Keyframe(1.2f, -90f), new Keyframe(WizardCast, -25f)))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(8f))
            .Animate(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Smooth(
                new Keyframe(0f, -10f), new Keyframe(0.6f, -70f), new Keyframe(WizardHitMoment, -85f), new Keyframe(WizardCast, -10f)))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-14f))
            .Animate(Torso, AnimatedProperty.EulerX, AnimationCurve.Smooth(
                new Keyframe(0f, 0f), new Keyframe(0.65f, -10f), new Keyframe(WizardHitMoment, 14f), new Keyframe(WizardCast, 0f)))
            .Animate(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(-4f))
            .Animate(Head, AnimatedProperty.EulerZ, AnimationCurve.Constant(0f))
            .Animate(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(-12f))
            .Animate(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Constant(10f))
            .Animate(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Constant(hip))
            .AddEvent(WizardHitMoment, HitEvent);
        return Controller("Wizard", idle, walk, run, cast);
    }

    /// <summary>
    /// The conditions exclude one another, so for any of the eight flag combinations exactly one
    /// state qualifies and the order of the transitions does not matter. With Yuru and Kos both set
    /// and Saldir clear, only the run fits. A new flag must be added to the conditions of every
    /// state ranked below it.
    /// </summary>
    private static AnimatorController Controller(string name, AnimationClip idle, AnimationClip walk, AnimationClip run, AnimationClip attack)
    {
        var controller = new AnimatorController(name).AddBool("Yuru").AddBool("Kos").AddBool("Saldir");
        var rest = controller.AddState("Idle", idle);
        // Unlike the one-shot view animations, no transition to itself is allowed here, so a flag
        // that stays set lets the clip loop instead of restarting it.
        controller.AddAnyStateTransition(controller.AddState("Saldir", attack)).When("Saldir");
        controller.AddAnyStateTransition(controller.AddState("Kos", run)).When("Kos").WhenNot("Saldir");
        controller.AddAnyStateTransition(controller.AddState("Yuru", walk)).When("Yuru").WhenNot("Kos").WhenNot("Saldir");
        controller.AddAnyStateTransition(rest).WhenNot("Yuru").WhenNot("Kos").WhenNot("Saldir");
        // The enemy begins in idle before any flag has been set.
        controller.DefaultState = rest;
        return controller;
    }

    /// <summary>
    /// Stride drives the left leg and drag the right; the minus sign on drag puts the legs in
    /// opposite phase. The arms sway about reach, the right one 10 degrees lower in value and in
    /// counter-phase, so for the walk they centre on -80 and -70.
    /// </summary>
    private static AnimationClip Shamble(string name, float cycle, float stride, float drag, float reach, float flail, float lean, float bob, float hip) =>
        new AnimationClip(name, cycle, loop: true)
            .Animate(LeftLeg, AnimatedProperty.EulerX, Swing(cycle, stride))
            .Animate(RightLeg, AnimatedProperty.EulerX, Swing(cycle, -drag))
            .Animate(LeftArm, AnimatedProperty.EulerX, Wave(cycle, reach, flail))
            .Animate(RightArm, AnimatedProperty.EulerX, Wave(cycle, reach + 10f, -flail))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-6f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(8f))
            .Animate(Torso, AnimatedProperty.EulerX, AnimationCurve.Constant(lean))
            .Animate(Torso, AnimatedProperty.EulerZ, Wave(cycle, 0f, 7f))
            .Animate(Head, AnimatedProperty.EulerZ, Wave(cycle, 8f, -6f))
            .Animate(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(-14f))
            .Animate(Pelvis, AnimatedProperty.PositionY, Bob(cycle, hip, bob));

    /// <summary>
    /// Both legs share one amplitude with opposite signs, and the left arm swings against the left
    /// leg as in a normal walk. The constant zero curves clear any sideways torso or head turn.
    /// </summary>
    private static AnimationClip Stride(string name, float cycle, float stride, float armSwing, float staffArm, float lean, float bob, float hip) =>
        new AnimationClip(name, cycle, loop: true)
            .Animate(LeftLeg, AnimatedProperty.EulerX, Swing(cycle, stride))
            .Animate(RightLeg, AnimatedProperty.EulerX, Swing(cycle, -stride))
            .Animate(LeftArm, AnimatedProperty.EulerX, Swing(cycle, -armSwing))
            .Animate(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-6f))
            .Animate(RightArm, AnimatedProperty.EulerX, Wave(cycle, staffArm, 4f))
            .Animate(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f))
            .Animate(Torso, AnimatedProperty.EulerX, AnimationCurve.Constant(lean))
            .Animate(Torso, AnimatedProperty.EulerZ, AnimationCurve.Constant(0f))
            .Animate(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(0f))
            .Animate(Head, AnimatedProperty.EulerZ, AnimationCurve.Constant(0f))
            .Animate(Pelvis, AnimatedProperty.PositionY, Bob(cycle, hip, bob));

    /// <summary>Wind up to the top, strike through the hit moment, settle back by the end.</summary>
    private static AnimationCurve Strike(float length, float rest, float top, float hit, float moment) => AnimationCurve.Smooth(
        new Keyframe(0f, rest), new Keyframe(moment * 0.7f, top), new Keyframe(moment, hit), new Keyframe(length, rest));

    /// <summary>
    /// Swings evenly about zero, from amplitude to its negative at half the cycle and back. A
    /// negative amplitude starts on the other side, which is how paired limbs are set in
    /// opposition.
    /// </summary>
    private static AnimationCurve Swing(float cycle, float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, amplitude), new Keyframe(cycle * 0.5f, -amplitude), new Keyframe(cycle, amplitude));

    /// <summary>
    /// Begins at the low end of its range: centre 16 with amplitude 3 runs 13, 19, 13. A negative
    /// amplitude begins at the high end, so -15 with -5 runs -10, -20, -10.
    /// </summary>
    private static AnimationCurve Wave(float cycle, float centre, float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, centre - amplitude), new Keyframe(cycle * 0.5f, centre + amplitude), new Keyframe(cycle, centre - amplitude));

    /// <summary>
    /// Rises twice a cycle, once for each step. The hips are lowest at the start and middle, when
    /// Swing has the legs furthest apart, and highest at the quarters, when they pass each other.
    /// In the 1.42 second walk the peaks fall at about 0.36 and 1.07.
    /// </summary>
    private static AnimationCurve Bob(float cycle, float hip, float height) => AnimationCurve.Smooth(
        new Keyframe(0f, hip), new Keyframe(cycle * 0.25f, hip + height), new Keyframe(cycle * 0.5f, hip),
        new Keyframe(cycle * 0.75f, hip + height), new Keyframe(cycle, hip));
}
