using System.Numerics;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Rotating;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using static ThreeKeys.Game.Content.Traps.RotatingMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The turning and swinging hazards. A trap's object stands in the middle of its cell facing along the corridor
/// (its z); pendulums hang from a gantry across it and swing side to side, and the spinners stand to the left
/// (its −x) so their sweep leaves the right-hand side of the corridor to slip past.
/// </summary>
internal static class RotatingHazards
{
    /// <summary>Where the spinners' axles stand across the corridor.</summary>
    public const float SpinnerSide = -2f;
    public const float SpinnerHeight = 3.4f;

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(EtrafindaDon), MaceWheel);
        registry.Add(nameof(Salincak), SwingingLog);
        registry.Add(nameof(MakaraTuzak), PulleyBlades);
        registry.Add(nameof(AsiliBalta), HangingAxe);
        registry.Add(nameof(Tuzak9), TumblingStar);
        registry.Add(nameof(Pervane), Propeller);
        registry.Add(nameof(Tuzak15), SlammingHammer);
        registry.Add(nameof(Tuzak5), SwingingMace);
        registry.Add(nameof(IkiliSalincak), DoubleSwing);
        registry.Add(nameof(RuzgarGulu), Windmill);
        registry.Add(nameof(Bicak), Blade);
    }

    private static Meshes M => Shared;

    private static Component MaceWheel(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var wheel = Axle(trap, art, SpinnerSide, SpinnerHeight);
        Piece(wheel.transform, "Hub", M.Hub, art.Blood, Vector3.Zero);
        Piece(wheel.transform, "Arms", M.MaceArms, art.DarkIron, Vector3.Zero);
        Piece(wheel.transform, "Maces", M.MaceHeads, art.Spikes, Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 3f + MathF.PI / 2f);
            Harm(wheel, TrapTag, new Vector3(cos * 2.2f, sin * 2.2f, 0f), new Vector3(1.5f, 1.5f, 1.5f));
        }
        // Arms start from straight up; one is at the bottom of the wheel every third of a turn.
        TrapSoundParts.Spin(wheel, wheel.transform, Vector3.UnitZ, 3, 180f, TrapSoundParts.HeavyWhoosh);
        return wheel.AddComponent<EtrafindaDon>();
    }

    private static Component Propeller(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var rotor = Axle(trap, art, SpinnerSide, SpinnerHeight);
        Piece(rotor.transform, "Hub", M.Hub, art.Blood, Vector3.Zero);
        Piece(rotor.transform, "Blades", M.PropellerBlades, art.Steel, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 4f + MathF.PI / 2f);
            Harm(rotor, TrapTag, new Vector3(cos * 1.9f, sin * 1.9f, 0f), new Vector3(1.3f, 1.3f, 0.6f));
        }
        TrapSoundParts.Spin(rotor, rotor.transform, Vector3.UnitZ, 4, 180f, TrapSoundParts.SharpWhoosh);
        var spin = new AnimationClip("Spin", 2f, loop: true).Animate("", AnimatedProperty.EulerZ, AnimationCurve.Linear(0f, 0f, 2f, 360f));
        var controller = new AnimatorController("Propeller");
        controller.AddState("Spin", spin);
        var animator = rotor.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
        return rotor.AddComponent<Pervane>();
    }

    private static Component Windmill(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Tower", M.Tower, art.DarkIron, new Vector3(-4.2f, 0f, 1f));
        // The sails' own x points along the corridor, so they face the way in and sweep its left side.
        var sails = Child(trap.transform, "Sails", new Vector3(-3f, 4.4f, 0f), Yaw(90f));
        Piece(sails.transform, "Hub", M.Hub, art.Blood, Vector3.Zero, Yaw(90f));
        Piece(sails.transform, "Sail", M.Sails, art.Steel, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 4f);
            Harm(sails, TrapTag, new Vector3(0f, sin * 2.3f, cos * 2.3f), new Vector3(0.6f, 1.4f, 1.4f));
        }
        // Slow sails groan on their axle each time one comes down past the bottom.
        TrapSoundParts.Spin(sails, sails.transform, Vector3.UnitX, 4, 90f, TrapSoundParts.Creak, quietBelow: 15f);
        return sails.AddComponent<RuzgarGulu>();
    }

    private static Component DoubleSwing(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Scaled(trap.transform, "Post", M.Pillar, art.DarkIron, new Vector3(-4.3f, 0f, 0f), new Vector3(1f, 4.6f, 1f));
        Scaled(trap.transform, "Beam", M.TwinArms, art.DarkIron, new Vector3(-3.2f, 4.4f, 0f), new Vector3(0.4f, 1f, 1f));
        var swing = Child(trap.transform, "Swing", new Vector3(-1.8f, 4.4f, 0f));
        Piece(swing.transform, "Hub", M.Hub, art.Blood, Vector3.Zero);
        Piece(swing.transform, "Arms", M.TwinArms, art.DarkIron, Vector3.Zero);
        Piece(swing.transform, "Weights", M.TwinWeights, art.Spikes, Vector3.Zero);
        Harm(swing, TrapTag, new Vector3(-2.8f, 0f, 0f), new Vector3(1.7f, 1.7f, 1.7f));
        Harm(swing, TrapTag, new Vector3(2.8f, 0f, 0f), new Vector3(1.7f, 1.7f, 1.7f));
        // The weights lie level at rest: one is at the bottom after a quarter turn either way.
        TrapSoundParts.Spin(swing, swing.transform, Vector3.UnitZ, 2, 90f, TrapSoundParts.HeavyWhoosh);
        return swing.AddComponent<IkiliSalincak>();
    }

    private static Component PulleyBlades(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Scaled(trap.transform, "Post", M.Pillar, art.DarkIron, new Vector3(-3.4f, 0f, 0f), new Vector3(1f, 2.2f, 1f));
        var pulley = Child(trap.transform, "Pulley", new Vector3(-3.4f, 2.5f, 0f));
        Piece(pulley.transform, "Wheel", M.Pulley, art.Blood, Vector3.Zero);
        Piece(pulley.transform, "Arm", M.PulleyArm, art.Steel, Vector3.Zero);
        Harm(pulley, TrapTag, new Vector3(2.4f, 0f, 0f), new Vector3(2.2f, 1.6f, 0.5f));
        var turning = new AnimationClip("Turning", 4f, loop: true).Animate("", AnimatedProperty.EulerY, AnimationCurve.Linear(0f, 0f, 4f, 360f));
        var controller = new AnimatorController("Pulley").AddTrigger(MakaraTuzak.Trigger);
        var idle = controller.AddState("Idle", null);
        controller.AddTransition(idle, controller.AddState("Turning", turning)).When(MakaraTuzak.Trigger);
        var animator = pulley.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        TrapSoundParts.Spin(pulley, pulley.transform, Vector3.UnitY, 2, 0f, TrapSoundParts.Creak, quietBelow: 15f);
        var makara = pulley.AddComponent<MakaraTuzak>();
        makara.ani = animator;
        return makara;
    }

    private static Component TumblingStar(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Scaled(trap.transform, "Post", M.Pillar, art.DarkIron, new Vector3(-1.6f, 0f, 0f), new Vector3(0.6f, 2.6f, 0.6f));
        var star = Child(trap.transform, "Star", new Vector3(-1.6f, 3.2f, 0f));
        Piece(star.transform, "Core", M.Star, art.Blood, Vector3.Zero);
        Piece(star.transform, "Spikes", M.StarSpikes, art.Spikes, Vector3.Zero);
        // A box round the whole star turns with it; its centre stays on the axle.
        Harm(star, TrapTag, Vector3.Zero, new Vector3(2.6f, 2.6f, 2.6f));
        TrapSoundParts.Spin(star, star.transform, Vector3.UnitZ, 2, 90f, TrapSoundParts.HeavyWhoosh);
        return star.AddComponent<Tuzak9>();
    }

    private static Component SwingingLog(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        // Hung left of the middle, the log's swing leaves the right-hand side of the corridor clear.
        var (swing, arm) = Pendulum(trap, art, 26f, 2.6f, -1.6f);
        Piece(arm.transform, "Chains", M.Chains, art.DarkIron, Vector3.Zero);
        var log = Piece(arm.transform, "Log", M.SwingLog, art.Blood, new Vector3(0f, -PendulumLength + 0.2f, -1.6f), Rotations.Euler(90f, 0f, 0f));
        Piece(log.transform, "Spikes", M.SwingLogSpikes, art.Spikes, Vector3.Zero);
        Harm(arm, TrapTag, new Vector3(0f, -PendulumLength + 0.2f, 0f), new Vector3(2.4f, 2.4f, 3.4f));
        TrapSoundParts.Cue(swing, TrapSoundParts.HeavyWhoosh);
        return swing.AddComponent<Salincak>();
    }

    private static Component HangingAxe(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var (swing, arm) = Pendulum(trap, art, 58f, 2.2f, 0f);
        Piece(arm.transform, "Handle", M.AxeHandle, art.DarkIron, Vector3.Zero);
        Piece(arm.transform, "Head", M.AxeHead, art.Steel, new Vector3(0f, -PendulumLength + 0.6f, 0f));
        Harm(arm, TrapTag, new Vector3(0f, -PendulumLength - 0.1f, 0f), new Vector3(3.8f, 1.6f, 0.6f));
        TrapSoundParts.Cue(swing, TrapSoundParts.SharpWhoosh);
        return swing.AddComponent<AsiliBalta>();
    }

    private static Component SwingingMace(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var swing = Child(trap.transform, "Swing", Vector3.Zero);
        Piece(trap.transform, "Gantry", M.Gantry, art.DarkIron, Vector3.Zero);
        var arm = Child(swing.transform, "Arm", new Vector3(0f, BeamHeight, 0f));
        Piece(arm.transform, "Chain", M.AxeHandle, art.DarkIron, Vector3.Zero);
        var ball = Piece(arm.transform, "Ball", M.Ball, art.Blood, new Vector3(0f, -PendulumLength, 0f));
        Piece(ball.transform, "Spikes", M.BallSpikes, art.Spikes, Vector3.Zero);
        Harm(arm, TrapTag, new Vector3(0f, -PendulumLength, 0f), new Vector3(2.6f, 2.6f, 2.6f));
        TrapSoundParts.Cue(swing, TrapSoundParts.HeavyWhoosh);
        // Two motions: one swing, and the same swing half a period on.
        var controller = new AnimatorController("Mace").AddTrigger(Bicak.FirstMotion).AddTrigger(Bicak.SecondMotion);
        var idle = controller.AddState("Idle", Held("Arm", AnimatedProperty.EulerZ, 0f));
        controller.AddTransition(idle, controller.AddState("Swing", Rocking("Arm", AnimatedProperty.EulerZ, 55f, 2.4f, 0f))).When(Bicak.FirstMotion);
        controller.AddTransition(idle, controller.AddState("SwingBack", Rocking("Arm", AnimatedProperty.EulerZ, 55f, 2.4f, 0.5f))).When(Bicak.SecondMotion);
        swing.AddComponent<Animator>().runtimeAnimatorController = controller;
        return swing.AddComponent<Tuzak5>();
    }

    private static Component SlammingHammer(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Scaled(trap.transform, "Hinge", M.Pillar, art.DarkIron, new Vector3(-4.2f, 0f, 0f), new Vector3(1.4f, 0.8f, 1.4f));
        var slam = Child(trap.transform, "Slam", Vector3.Zero);
        var hammer = Child(slam.transform, "Hammer", new Vector3(-4.2f, 0.8f, 0f));
        Piece(hammer.transform, "Head", M.Hammer, art.Blood, Vector3.Zero);
        Piece(hammer.transform, "Spikes", M.HammerSpikes, art.Spikes, Vector3.Zero);
        Harm(hammer, TrapTag, new Vector3(0.3f, 4.6f, 0f), new Vector3(1.8f, 1.4f, 2.2f));
        TrapSoundParts.Cue(slam, TrapSoundParts.HeavyWhoosh, knocks: true);
        // Raised upright it waits, then slams down across the corridor's left side and lifts again.
        var curve = AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(1.1f, 0f), new Keyframe(1.45f, -80f), new Keyframe(1.9f, -80f), new Keyframe(3f, 0f));
        // A rush as it comes down and a clank as it lands; lifting back up slowly it is quiet.
        var clip = new AnimationClip("Slam", 3f, loop: true).Animate("Hammer", AnimatedProperty.EulerZ, curve).Whoosh(1.275f).Knock(1.45f);
        var controller = new AnimatorController("Hammer");
        controller.AddState("Slam", clip);
        slam.AddComponent<Animator>().runtimeAnimatorController = controller;
        return slam.AddComponent<Tuzak15>();
    }

    private static Component Blade(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Scaled(trap.transform, "Hinge", M.Pillar, art.DarkIron, new Vector3(-4.3f, 0f, 0f), new Vector3(0.9f, 3.6f, 0.9f));
        var blades = Child(trap.transform, "Blades", Vector3.Zero);
        var blade = Child(blades.transform, "Blade", new Vector3(-4.3f, 2.2f, 0f));
        Piece(blade.transform, "Edge", M.LongBlade, art.Steel, Vector3.Zero);
        Harm(blade, TrapTag, new Vector3(2.5f, 0f, 0f), new Vector3(3.6f, 1.1f, 0.6f));
        TrapSoundParts.Cue(blades, TrapSoundParts.SharpWhoosh);
        // "tuzak1" sweeps it flat from along the wall out across the corridor's left half; "tuzak2" chops it down from upright.
        var controller = new AnimatorController("Blade").AddTrigger(Bicak.FirstMotion).AddTrigger(Bicak.SecondMotion);
        var idle = controller.AddState("Idle", Held("Blade", AnimatedProperty.EulerY, 0f));
        var sweep = new AnimationClip("Sweep", 2f, loop: true).Animate("Blade", AnimatedProperty.EulerY,
            AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(1f, 70f), new Keyframe(2f, 0f))).Whoosh(0.5f).Whoosh(1.5f);
        var chop = new AnimationClip("Chop", 2f, loop: true).Animate("Blade", AnimatedProperty.EulerZ,
            AnimationCurve.Smooth(new Keyframe(0f, 90f), new Keyframe(0.5f, 90f), new Keyframe(0.9f, 0f), new Keyframe(1.3f, 0f), new Keyframe(2f, 90f)))
            .Whoosh(0.7f);
        controller.AddTransition(idle, controller.AddState("Sweep", sweep)).When(Bicak.FirstMotion);
        controller.AddTransition(idle, controller.AddState("Chop", chop)).When(Bicak.SecondMotion);
        blades.AddComponent<Animator>().runtimeAnimatorController = controller;
        return blades.AddComponent<Bicak>();
    }

    /// <summary>An axle on the left side: a pillar up to it, and the object that turns about its own z.</summary>
    private static GameObject Axle(GameObject trap, TrapMaterials art, float x, float height)
    {
        Scaled(trap.transform, "Pillar", M.Pillar, art.DarkIron, new Vector3(x, 0f, 0.7f), new Vector3(1f, height, 1f));
        return Child(trap.transform, "Rotor", new Vector3(x, height, 0f));
    }

    /// <summary>A gantry across the corridor with an arm hanging from its beam, swung side to side by the swing's animation.</summary>
    private static (GameObject Swing, GameObject Arm) Pendulum(GameObject trap, TrapMaterials art, float amplitude, float period, float across)
    {
        Piece(trap.transform, "Gantry", M.Gantry, art.DarkIron, Vector3.Zero);
        var swing = Child(trap.transform, "Swing", Vector3.Zero);
        var arm = Child(swing.transform, "Arm", new Vector3(across, BeamHeight, 0f));
        var controller = new AnimatorController("Swing");
        controller.AddState("Swing", Rocking("Arm", AnimatedProperty.EulerZ, amplitude, period, 0f));
        swing.AddComponent<Animator>().runtimeAnimatorController = controller;
        return (swing, arm);
    }

    /// <summary>A looping rock from −amplitude to +amplitude and back, starting <paramref name="phase"/> of a period on, cueing its whooshes.</summary>
    private static AnimationClip Rocking(string path, AnimatedProperty property, float amplitude, float period, float phase)
    {
        var start = phase < 0.5f ? -amplitude : amplitude;
        var curve = AnimationCurve.Smooth(new Keyframe(0f, start), new Keyframe(period / 2f, -start), new Keyframe(period, start));
        // Fastest through the middle, a quarter of a period after each end.
        return new AnimationClip("Rock", period, loop: true).Animate(path, property, curve).Whoosh(period / 4f).Whoosh(period * 3f / 4f);
    }

    private static AnimationClip Held(string path, AnimatedProperty property, float value) =>
        new AnimationClip("Held", 1f, loop: true).Animate(path, property, AnimationCurve.Constant(value));

    private static GameObject Scaled(Transform parent, string name, ThreeKeys.Platform.Rendering.Mesh mesh,
        ThreeKeys.Platform.Rendering.Material material, Vector3 at, Vector3 scale)
    {
        var piece = Piece(parent, name, mesh, material, at);
        piece.transform.localScale = scale;
        return piece;
    }
}
