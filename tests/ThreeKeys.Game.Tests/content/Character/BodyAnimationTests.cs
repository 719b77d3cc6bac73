/*
 * Runs the built character model and its animation controller in a test world, then measures the
 * outcome: the state name, the height of the soles, the length of the limbs and which outfit
 * pieces are switched on. A test makes its own Body, which owns a World from construction until
 * the using scope disposes it. Flags set on the Animator are judged after Run has stepped the
 * world, so the order in the animation tests is set, run, measure. The outfit test needs no steps,
 * as it reads the pieces straight after Wear.
 */
using System.Numerics;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Character;

public sealed class BodyAnimationTests
{
    /// <summary>
    /// World time per step, in seconds: sixty steps make one second of animation.
    /// </summary>
    private const float Frame = 1f / 60f;

    private sealed class Body : IDisposable
    {
        public readonly World World = new(ServiceSets.ForTests(Path.GetTempPath()));
        public readonly GameObject Root;
        public readonly Animator Animator;

        /// <summary>
        /// The limbs are built under Root first, because the measuring methods look them up from
        /// Root by the paths in CharacterModel.
        /// </summary>
        public Body()
        {
            Root = World.CreateObject("Body");
            CharacterModel.Build(Root.transform, new Material("Skin"));
            Animator = Root.AddComponent<Animator>();
            Animator.runtimeAnimatorController = BodyAnimations.Build();
        }

        public void Dispose() => World.Dispose();

        public void Run(float seconds)
        {
            // Steps whole frames while the time so far is below the target, so Run(Frame) is
            // exactly one step and Run(0) is none.
            for (var t = 0f; t < seconds; t += Frame) World.Step(Frame);
        }

        /// <summary>The lowest point of each shoe above the ground.</summary>
        public (float Left, float Right) Soles() => (Lowest(CharacterModel.LeftAnkle), Lowest(CharacterModel.RightAnkle));

        /// <summary>
        /// Puts each shoe vertex into world space before comparing heights, so a tilted foot is
        /// measured at its real lowest point, toe or heel. The tests take the ground as height 0,
        /// so a negative result is a sunken sole.
        /// </summary>
        private float Lowest(string ankle)
        {
            var shin = Root.transform.Find(ankle)!.Find("Shoe")!;
            var toWorld = shin.localToWorldMatrix;
            var lowest = float.MaxValue;
            foreach (var v in shin.GetComponent<MeshRenderer>()!.mesh!.vertices) lowest = MathF.Min(lowest, Vector3.Transform(v, toWorld).Y);
            return lowest;
        }

        /// <summary>
        /// The straight distance between two joints in world space. A joint that merely rotates
        /// leaves it unchanged, so a change means that the animation moved one joint away from the
        /// other.
        /// </summary>
        public float Length(string from, string to) =>
            Vector3.Distance(Root.transform.Find(from)!.position, Root.transform.Find(to)!.position);
    }

    /// <summary>
    /// The cases rank the flags in pairs or threes: with Victory, Fall and HizliKos all set, Fall
    /// must win. The empty string splits into no flags, so that case checks that Idle is where the
    /// controller rests.
    /// </summary>
    [Theory]
    [InlineData("", "Idle")]
    [InlineData("Kos", "Kos")]
    [InlineData("Kos HizliKos", "HizliKos")]
    [InlineData("Kos TorchIdle", "TorchIdle")]
    [InlineData("TorchIdle TorchRun", "TorchRun")]
    [InlineData("TorchRun Zipla", "Zipla")]
    [InlineData("Zipla TorchJump", "TorchJump")]
    [InlineData("Kos Victory", "Victory")]
    [InlineData("Victory Fall HizliKos", "Fall")]
    public void The_highest_set_flag_picks_the_clip_and_clearing_them_all_returns_to_idle(string flags, string state)
    {
        using var body = new Body();
        var set = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var flag in set) body.Animator.SetBool(flag, true);
        body.Run(0.1f);
        Assert.Equal(state, body.Animator.GetCurrentStateName());

        foreach (var flag in set) body.Animator.SetBool(flag, false);
        // About six frames, the same time as was given to enter the state, must be enough to leave
        // it.
        body.Run(0.1f);
        Assert.Equal("Idle", body.Animator.GetCurrentStateName());
    }

    [Theory]
    [InlineData("Kos")]
    [InlineData("HizliKos")]
    [InlineData("TorchRun")]
    public void Through_a_stride_one_foot_carries_the_weight_no_foot_sinks_and_no_limb_stretches(string gait)
    {
        using var body = new Body();
        body.Animator.SetBool(gait, true);
        // The reference lengths are taken once the gait has been playing for 0.2 seconds, so they
        // are compared with later poses of the same gait.
        body.Run(0.2f);
        var arm = body.Length(CharacterModel.LeftArm, CharacterModel.LeftElbow);
        var thigh = body.Length(CharacterModel.RightLeg, CharacterModel.RightKnee);
        var swung = 0f;
        // One step per pass, so a second of the gait is checked frame by frame.
        for (var i = 0; i < 60; i++)
        {
            body.Run(Frame);
            var (left, right) = body.Soles();
            // The lower sole is tested from both sides: above -0.12 neither foot is too deep, and
            // below 0.2 at least one is near the ground.
            Assert.True(MathF.Min(left, right) > -0.12f, $"a foot sinks {MathF.Min(left, right):F2} into the ground");
            Assert.True(MathF.Min(left, right) < 0.2f, $"both feet are off the ground ({left:F2}, {right:F2})");
            // Keeps the widest gap between the soles, so feet that just slide along together fail
            // at the end.
            swung = MathF.Max(swung, MathF.Abs(left - right));
            Assert.Equal(arm, body.Length(CharacterModel.LeftArm, CharacterModel.LeftElbow), 3);
            Assert.Equal(thigh, body.Length(CharacterModel.RightLeg, CharacterModel.RightKnee), 3);
        }
        Assert.True(swung > 0.15f, "the swinging foot should lift clear of the ground");
    }

    [Fact]
    public void Standing_still_both_feet_rest_on_the_ground()
    {
        using var body = new Body();
        // Eight samples 0.4 seconds apart cover about 3.2 seconds of idling, not just its first
        // pose.
        for (var i = 0; i < 8; i++)
        {
            body.Run(0.4f);
            var (left, right) = body.Soles();
            Assert.InRange(left, -0.08f, 0.08f);
            Assert.InRange(right, -0.08f, 0.08f);
        }
    }

    [Fact]
    public void A_model_shows_only_the_outfit_it_is_told_to_wear()
    {
        using var body = new Body();
        var worn = body.Root.GetComponent<WornOutfit>()!;
        Assert.Equal(21, worn.Outfits.Length);
        // An empty outfit would pass the loop below without a single piece being checked.
        Assert.All(worn.Outfits, pieces => Assert.NotEmpty(pieces));
        // After Wear(9) the pieces of outfit 9 must be active and those of the other twenty
        // inactive, so a piece shared with outfit 9 would fail.
        worn.Wear(9);
        for (var id = 0; id < worn.Outfits.Length; id++)
            Assert.All(worn.Outfits[id], piece => Assert.Equal(id == 9, piece.activeSelf));
    }
}
