using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using static ThreeKeys.Game.Content.Character.CharacterModel;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The body's controller: a state per bool of the character's animation, taken in priority order (a
/// fall over a victory over a jump over running over walking), idle when none is set. Every clip sets
/// every joint, so nothing is left over from the clip before; joints only turn, so no limb stretches. On the
/// ground the hips ride at the height the longer-reaching leg allows and the ankles keep the soles flat.
/// </summary>
internal static class BodyAnimations
{
    /// <summary>Highest priority first.</summary>
    public static readonly string[] Bools = { "Fall", "Victory", "TorchJump", "Zipla", "TorchRun", "TorchIdle", "HizliKos", "Kos" };

    private const float TorchRaised = -75f;

    /// <summary>A walk and a run: cycle, thigh swing, arm swing, forward lean, knee lift, elbow bend.</summary>
    private static readonly Gait Walk = new(0.62f, 30f, 26f, 3f, 52f, -14f);
    private static readonly Gait Sprint = new(0.42f, 46f, 44f, 12f, 88f, -72f);

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Body");
        foreach (var name in Bools) controller.AddBool(name);
        var idle = controller.AddState("Idle", Idle(null));
        AnimationClip[] clips = { Fall(), Victory(), Jump(TorchRaised), Jump(null), Stride(Walk, TorchRaised), Idle(TorchRaised), Stride(Sprint, null), Stride(Walk, null) };
        for (var k = 0; k < Bools.Length; k++)
        {
            var transition = controller.AddAnyStateTransition(controller.AddState(Bools[k], clips[k])).When(Bools[k]);
            for (var higher = 0; higher < k; higher++) transition.WhenNot(Bools[higher]);
        }
        var rest = controller.AddAnyStateTransition(idle);
        foreach (var name in Bools) rest.WhenNot(name);
        controller.DefaultState = idle;
        return controller;
    }

    private readonly record struct Gait(float Cycle, float Thigh, float Arm, float Lean, float KneeLift, float Elbow);

    /// <summary>Standing and breathing, the weight shifting slowly from foot to foot; a raised torch arm holds still.</summary>
    private static AnimationClip Idle(float? torchArm)
    {
        const float cycle = 3.2f;
        var pose = new Pose(torchArm is null ? "Idle" : "TorchIdle", cycle, loop: true)
            .Set(Torso, AnimatedProperty.EulerX, Wave(cycle, 1f, 1.2f, 2))
            .Set(Head, AnimatedProperty.EulerX, Wave(cycle, -1f, 1.5f, 2))
            .Set(Pelvis, AnimatedProperty.EulerZ, Wave(cycle, 0f, 1.6f))
            .Set(Torso, AnimatedProperty.EulerZ, Wave(cycle, 0f, -1.4f))
            .Set(LeftLeg, AnimatedProperty.EulerZ, Wave(cycle, 0f, -1.6f))
            .Set(RightLeg, AnimatedProperty.EulerZ, Wave(cycle, 0f, -1.6f))
            .Set(LeftKnee, AnimatedProperty.EulerX, Wave(cycle, 3f, 2f))
            .Set(RightKnee, AnimatedProperty.EulerX, Wave(cycle, 3f, -2f))
            .Set(LeftArm, AnimatedProperty.EulerZ, Wave(cycle, -5f, 1.2f, 2))
            .Set(LeftElbow, AnimatedProperty.EulerX, Wave(cycle, -10f, 3f, 2))
            .Grounded();
        return torchArm is { } raised
            ? pose.Set(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(raised)).Set(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f)).Clip()
            : pose.Set(RightArm, AnimatedProperty.EulerZ, Wave(cycle, 5f, -1.2f, 2)).Set(RightElbow, AnimatedProperty.EulerX, Wave(cycle, -10f, 3f, 2)).Clip();
    }

    /// <summary>
    /// A stride: thighs and arms swing opposite, each knee folds as its leg swings through and straightens
    /// to take the weight; the hips dip at each footfall, rock towards the standing leg and turn against
    /// the shoulders. A raised torch arm holds still.
    /// </summary>
    private static AnimationClip Stride(Gait g, float? torchArm)
    {
        var c = g.Cycle;
        var name = torchArm is not null ? "TorchRun" : g.Equals(Walk) ? "Kos" : "HizliKos";
        var pose = new Pose(name, c, loop: true)
            .Set(LeftLeg, AnimatedProperty.EulerX, Swing(c, g.Thigh))
            .Set(RightLeg, AnimatedProperty.EulerX, Swing(c, -g.Thigh))
            .Set(LeftKnee, AnimatedProperty.EulerX, KneeFold(c, 0f, g.KneeLift))
            .Set(RightKnee, AnimatedProperty.EulerX, KneeFold(c, 0.5f, g.KneeLift))
            .Set(LeftArm, AnimatedProperty.EulerX, Swing(c, -g.Arm))
            .Set(LeftArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(-6f))
            .Set(LeftElbow, AnimatedProperty.EulerX, Wave(c, g.Elbow, 6f))
            .Set(Torso, AnimatedProperty.EulerX, AnimationCurve.Constant(g.Lean))
            .Set(Torso, AnimatedProperty.EulerY, Wave(c, 0f, g.Arm * 0.22f))
            .Set(Pelvis, AnimatedProperty.EulerY, Wave(c, 0f, -g.Thigh * 0.16f))
            .Set(Pelvis, AnimatedProperty.EulerZ, Wave(c, 0f, 2.5f))
            .Set(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(-g.Lean * 0.6f))
            .Grounded();
        return (torchArm is { } raised
            ? pose.Set(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(raised)).Set(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f))
            : pose.Set(RightArm, AnimatedProperty.EulerX, Swing(c, g.Arm)).Set(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f))
                .Set(RightElbow, AnimatedProperty.EulerX, Wave(c, g.Elbow, -6f))).Clip();
    }

    /// <summary>Crouch to spring, knees drawn up and arms flung up; with a torch the right arm stays raised.</summary>
    private static AnimationClip Jump(float? torchArm)
    {
        var pose = new Pose(torchArm is null ? "Zipla" : "TorchJump", 0.5f)
            .Set(LeftLeg, AnimatedProperty.EulerX, Ease(-55f, 0.22f))
            .Set(RightLeg, AnimatedProperty.EulerX, Ease(-22f, 0.22f))
            .Set(LeftKnee, AnimatedProperty.EulerX, Ease(80f, 0.22f))
            .Set(RightKnee, AnimatedProperty.EulerX, Ease(45f, 0.22f))
            .Set(LeftArm, AnimatedProperty.EulerX, Ease(-150f))
            .Set(LeftArm, AnimatedProperty.EulerZ, Ease(-20f))
            .Set(LeftElbow, AnimatedProperty.EulerX, Ease(-25f))
            .Set(Torso, AnimatedProperty.EulerX, Ease(8f))
            .Set(Head, AnimatedProperty.EulerX, Ease(-8f))
            .Set(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0f, HipHeight - 0.1f), new Keyframe(0.22f, HipHeight)));
        return (torchArm is { } raised
            ? pose.Set(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(raised)).Set(RightArm, AnimatedProperty.EulerZ, AnimationCurve.Constant(6f))
            : pose.Set(RightArm, AnimatedProperty.EulerX, Ease(-150f)).Set(RightArm, AnimatedProperty.EulerZ, Ease(20f)).Set(RightElbow, AnimatedProperty.EulerX, Ease(-25f))).Clip();
    }

    /// <summary>Knees buckle, then the body topples backwards to lie on the ground, arms flung out.</summary>
    private static AnimationClip Fall() => new Pose("Fall", 0.9f)
        .Set(Pelvis, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.25f, -10f), new Keyframe(0.9f, -85f)))
        .Set(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0f, HipHeight), new Keyframe(0.3f, HipHeight - 0.5f), new Keyframe(0.9f, 0.6f)))
        .Set(LeftKnee, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.3f, 45f), new Keyframe(0.9f, 15f)))
        .Set(RightKnee, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.3f, 40f), new Keyframe(0.9f, 25f)))
        .Set(LeftLeg, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.3f, -25f), new Keyframe(0.9f, -10f)))
        .Set(RightLeg, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.3f, -20f), new Keyframe(0.9f, -18f)))
        .Set(LeftArm, AnimatedProperty.EulerZ, Ease(-75f, 0.9f))
        .Set(RightArm, AnimatedProperty.EulerZ, Ease(75f, 0.9f))
        .Set(LeftElbow, AnimatedProperty.EulerX, Ease(-20f, 0.9f))
        .Set(RightElbow, AnimatedProperty.EulerX, Ease(-20f, 0.9f))
        .Set(Head, AnimatedProperty.EulerX, Ease(12f, 0.9f))
        .Clip();

    /// <summary>Both arms up, waving, with little hops that land on bending knees.</summary>
    private static AnimationClip Victory()
    {
        const float c = 0.8f;
        return new Pose("Victory", c, loop: true)
            .Set(LeftArm, AnimatedProperty.EulerX, AnimationCurve.Constant(-160f))
            .Set(RightArm, AnimatedProperty.EulerX, AnimationCurve.Constant(-160f))
            .Set(LeftArm, AnimatedProperty.EulerZ, Wave(c, -18f, 10f))
            .Set(RightArm, AnimatedProperty.EulerZ, Wave(c, 18f, -10f))
            .Set(LeftElbow, AnimatedProperty.EulerX, Wave(c, -20f, 12f))
            .Set(RightElbow, AnimatedProperty.EulerX, Wave(c, -20f, -12f))
            .Set(Head, AnimatedProperty.EulerX, AnimationCurve.Constant(-10f))
            .Set(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(
                new Keyframe(0f, HipHeight - 0.12f), new Keyframe(0.2f, HipHeight + 0.45f), new Keyframe(0.4f, HipHeight - 0.12f),
                new Keyframe(0.6f, HipHeight + 0.45f), new Keyframe(c, HipHeight - 0.12f)))
            .Set(LeftKnee, AnimatedProperty.EulerX, Hop(c))
            .Set(RightKnee, AnimatedProperty.EulerX, Hop(c))
            .Set(LeftLeg, AnimatedProperty.EulerX, Hop(c, -0.5f))
            .Set(RightLeg, AnimatedProperty.EulerX, Hop(c, -0.5f))
            .Clip();
    }

    /// <summary>Knee bent most at each landing (twice a cycle), straight at the top of the hop.</summary>
    private static AnimationCurve Hop(float c, float scale = 1f) => AnimationCurve.Smooth(
        new Keyframe(0f, 30f * scale), new Keyframe(c * 0.25f, 4f * scale), new Keyframe(c * 0.5f, 30f * scale),
        new Keyframe(c * 0.75f, 4f * scale), new Keyframe(c, 30f * scale));

    /// <summary>Forward, back and forward again over a cycle.</summary>
    private static AnimationCurve Swing(float cycle, float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, amplitude), new Keyframe(cycle * 0.5f, -amplitude), new Keyframe(cycle, amplitude));

    /// <summary>
    /// A knee through one stride, starting at <paramref name="phase"/> of the cycle with the foot behind: it
    /// folds as the leg swings forward, straightens before the heel strikes and stays nearly straight under the weight.
    /// </summary>
    private static AnimationCurve KneeFold(float cycle, float phase, float lift)
    {
        float[] at = { 0f, 0.12f, 0.3f, 0.48f, 0.62f, 0.8f };
        float[] bend = { 0.25f, 0.85f, 1f, 0.12f, 0.18f, 0.08f };
        var keys = new Keyframe[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var t = (at[i] + phase) % 1f;
            keys[i] = new Keyframe(t * cycle, bend[i] * lift);
        }
        Array.Sort(keys, (a, b) => a.Time.CompareTo(b.Time));
        var closed = new List<Keyframe>(keys);
        if (closed[0].Time > 0f) closed.Insert(0, new Keyframe(0f, Between(keys[^1], keys[0], cycle)));
        if (closed[^1].Time < cycle) closed.Add(new Keyframe(cycle, closed[0].Value));
        return AnimationCurve.Smooth(closed.ToArray());
    }

    /// <summary>The value where a wrapped curve crosses the start of the cycle, between its last and first keys.</summary>
    private static float Between(Keyframe last, Keyframe first, float cycle)
    {
        var span = cycle - last.Time + first.Time;
        var t = span > 0f ? (cycle - last.Time) / span : 0f;
        return last.Value + (first.Value - last.Value) * t;
    }

    /// <summary>A gentle sway about a centre, <paramref name="times"/> over a cycle.</summary>
    private static AnimationCurve Wave(float cycle, float centre, float amplitude, int times = 1)
    {
        var keys = new Keyframe[2 * times + 1];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Keyframe(cycle * i / (2f * times), i % 2 == 0 ? centre - amplitude : centre + amplitude);
        return AnimationCurve.Smooth(keys);
    }

    private static AnimationCurve Ease(float to, float over = 0.18f) =>
        AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(over, to));

    /// <summary>A clip that starts with every joint at rest and takes the curves set on it in their place.</summary>
    private sealed class Pose
    {
        private static readonly (string Path, AnimatedProperty Property)[] Joints =
        {
            (Pelvis, AnimatedProperty.PositionY), (Pelvis, AnimatedProperty.EulerX), (Pelvis, AnimatedProperty.EulerY), (Pelvis, AnimatedProperty.EulerZ),
            (Torso, AnimatedProperty.EulerX), (Torso, AnimatedProperty.EulerY), (Torso, AnimatedProperty.EulerZ), (Head, AnimatedProperty.EulerX),
            (LeftArm, AnimatedProperty.EulerX), (LeftArm, AnimatedProperty.EulerZ), (RightArm, AnimatedProperty.EulerX), (RightArm, AnimatedProperty.EulerZ),
            (LeftElbow, AnimatedProperty.EulerX), (RightElbow, AnimatedProperty.EulerX),
            (LeftLeg, AnimatedProperty.EulerX), (LeftLeg, AnimatedProperty.EulerZ), (RightLeg, AnimatedProperty.EulerX), (RightLeg, AnimatedProperty.EulerZ),
            (LeftKnee, AnimatedProperty.EulerX), (RightKnee, AnimatedProperty.EulerX),
            (LeftAnkle, AnimatedProperty.EulerX), (RightAnkle, AnimatedProperty.EulerX),
        };
        private const int Samples = 24;

        private readonly string _name;
        private readonly float _length;
        private readonly bool _loop;
        private readonly Dictionary<(string, AnimatedProperty), AnimationCurve> _curves = new();

        public Pose(string name, float length, bool loop = false)
        {
            (_name, _length, _loop) = (name, length, loop);
            foreach (var joint in Joints)
                _curves[joint] = AnimationCurve.Constant(joint == (Pelvis, AnimatedProperty.PositionY) ? HipHeight : 0f);
        }

        public Pose Set(string path, AnimatedProperty property, AnimationCurve curve)
        {
            _curves[(path, property)] = curve;
            return this;
        }

        /// <summary>
        /// Sets the hips' height through the clip so the leg reaching lower stands on the ground, and turns the
        /// ankles so both soles stay level with it.
        /// </summary>
        public Pose Grounded()
        {
            var hips = new Keyframe[Samples + 1];
            var left = new Keyframe[Samples + 1];
            var right = new Keyframe[Samples + 1];
            for (var i = 0; i <= Samples; i++)
            {
                var t = _length * i / Samples;
                var (leftReach, leftFoot) = Leg(LeftLeg, LeftKnee, t);
                var (rightReach, rightFoot) = Leg(RightLeg, RightKnee, t);
                hips[i] = new Keyframe(t, MathF.Max(leftReach, rightReach) + HipDrop);
                left[i] = new Keyframe(t, leftFoot);
                right[i] = new Keyframe(t, rightFoot);
            }
            return Set(Pelvis, AnimatedProperty.PositionY, AnimationCurve.Smooth(hips))
                .Set(LeftAnkle, AnimatedProperty.EulerX, AnimationCurve.Smooth(left))
                .Set(RightAnkle, AnimatedProperty.EulerX, AnimationCurve.Smooth(right));
        }

        /// <summary>How far below its hip a leg reaches at a time, and the ankle turn that keeps its sole level.</summary>
        private (float Reach, float Ankle) Leg(string thigh, string knee, float t)
        {
            var a = _curves[(thigh, AnimatedProperty.EulerX)].Evaluate(t);
            var k = _curves[(knee, AnimatedProperty.EulerX)].Evaluate(t);
            var reach = Thigh * MathF.Cos(a * Mathf.Deg2Rad) + (Shin - Ankle) * MathF.Cos((a + k) * Mathf.Deg2Rad) + Ankle;
            return (reach, -(a + k));
        }

        public AnimationClip Clip()
        {
            var clip = new AnimationClip(_name, _length, _loop);
            foreach (var joint in Joints) clip.Animate(joint.Path, joint.Property, _curves[joint]);
            return clip;
        }
    }
}
