/*
 * Runs the seesaw (Tuzak1) and the flap (TuzakDondur) on a TrapBench and reads their motion back
 * after counted frames of 1/32 s. The seesaw tests need no player and look at the HingeJoint's
 * angle and velocity. The flap tests bring in a tagged walker, which is teleported onto the trap
 * to set it off. WalkThrough makes one complete entry and exit, so repeated calls give repeated
 * entries.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Rotating;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The seesaw rocks on its physics hinge under its torque; the flap turns itself over as the player comes.</summary>
public sealed class HingedHazardTests
{
    private const float S = TrapBench.Step;

    private static HingeJoint Hinge(TrapBench bench) => bench.Trap.GetComponent<HingeJoint>()!;

    [Fact]
    public void Seesaw_tips_to_one_limit_for_two_seconds_then_to_the_other()
    {
        var bench = new TrapBench("Tuzak1", "tork=200");
        var hinge = Hinge(bench);
        var pivot = bench.Trap.transform.position;
        var seesaw = (Tuzak1)bench.Trap;
        var widest = 0f;

        // 48 frames are 1.5 s, still inside the first push of two seconds.
        bench.Frames(48);
        Assert.InRange(hinge.angle, 24f, 27.5f);
        Assert.True(seesaw.Forward);
        // These 72 frames carry the run to 120, or 3.75 s, with the turn at frame 64 falling
        // inside them. The angle is sampled on each frame because a brief overshoot would not show
        // at the end.
        for (var i = 0; i < 72; i++)
        {
            bench.Frames(1);
            widest = MathF.Max(widest, MathF.Abs(hinge.angle));
        }

        // At 2 s the push turns round; by 3.75 s it rests on the other stop, never past either.
        Assert.False(seesaw.Forward);
        Assert.InRange(hinge.angle, -27.5f, -24f);
        Assert.InRange(widest, 24f, 27.5f);
        Assert.True(Vector3.Distance(pivot, bench.Trap.transform.position) < 0.05f, "the axle stays put");
    }

    [Fact]
    public void Seesaw_pushes_harder_per_second_at_a_higher_frame_rate()
    {
        // Either call covers the same quarter second: 1 gives 8 frames of S, 2 gives 16 frames of
        // half S. A push made per frame therefore lands twice as often in the second case, which
        // is why the tilt must differ.
        float TiltAfterQuarterSecond(int framesPerStep)
        {
            var bench = new TrapBench("Tuzak1", "tork=200");
            for (var i = 0; i < 8 * framesPerStep; i++) bench.World.Step(S / framesPerStep);
            return Hinge(bench).angle;
        }

        Assert.True(TiltAfterQuarterSecond(2) > TiltAfterQuarterSecond(1) * 1.5f);
    }

    [Fact]
    public void A_pause_does_not_store_up_the_pushes_for_after()
    {
        var bench = new TrapBench("Tuzak1", "tork=200");
        // 70 frames end six after the turn at 2 s, so the pause catches the seesaw in its swing
        // back.
        bench.Frames(70);
        var before = Hinge(bench).angle;
        bench.World.Time.timeScale = 0f;
        bench.Frames(200);
        Assert.Equal(before, Hinge(bench).angle, 3);

        // Back in play it goes on at the pace of one frame's push, not two hundred frames' at once.
        bench.World.Time.timeScale = 1f;
        for (var i = 0; i < 4; i++)
        {
            bench.Frames(1);
            // Checked on each of the first frames, since stored pushes would show up as a burst of
            // speed straight after the pause. The sign is dropped because the swing may go either
            // way.
            Assert.InRange(MathF.Abs(Hinge(bench).velocity), 0f, 150f);
        }
    }

    // placed facing (yaw), the turner's value, entries, the turn from where it was placed after them (z, x, y degrees), count
    public static TheoryData<float, float, int, Vector3, float> Turns => new()
    {
        { 0f, 0f, 1, new Vector3(0f, 0f, 180f), 1f },
        { 0f, 0f, 2, new Vector3(0f, 0f, 180f), 0f },
        { 0f, 0f, 3, new Vector3(0f, 0f, 180f), 1f },
        { 90f, 0f, 1, new Vector3(0f, 0f, 180f), 1f },
        { 0f, 1f, 1, new Vector3(0f, 180f, 0f), 1f },
        { 0f, 1f, 2, Vector3.Zero, 0f },
        { 270f, 1f, 3, new Vector3(0f, 180f, 0f), 1f },
        { 0f, 2f, 1, new Vector3(180f, 0f, 0f), 1f },
        { 0f, 2f, 2, new Vector3(180f, 0f, 0f), 0f },
        { 0f, 3f, 3, Vector3.Zero, 3f },
    };

    /// <summary>
    /// The rows show that the count and the turn are separate results. With value 0 the flap stays
    /// turned by 180 degrees after one, two and three entries while the count goes 1, 0, 1; with
    /// value 1 the second entry brings it back to where it was placed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void Flap_turns_over_as_its_value_says_on_each_entry(float facing, float zyx, int entries, Vector3 turn, float count)
    {
        var bench = new TrapBench("TuzakDondur", $"zyx={zyx}");
        bench.Root.transform.localRotation = Rotations.Euler(0f, facing, 0f);
        var turner = (TuzakDondur)bench.Trap;
        var placed = turner.transform.localRotation;
        // The start is given in the root's space, so the walker begins on the same side of the
        // trap whatever its facing.
        var walker = Walker(bench, bench.Root.transform.TransformPoint(new Vector3(0f, 0f, -12f)));

        for (var i = 0; i < entries; i++) WalkThrough(bench, walker);

        var expected = placed * Rotations.Euler(turn);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // matters. Above 0.9999 means within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turner.transform.localRotation)) > 0.9999f,
            $"expected {expected}, got {turner.transform.localRotation}");
        Assert.Equal(count, turner.Count);
    }

    [Fact]
    public void Flap_takes_no_notice_of_anything_but_the_player()
    {
        var bench = new TrapBench("TuzakDondur", "zyx=0");
        var walker = Walker(bench, new Vector3(0f, 0f, -12f));
        walker.tag = "Untagged";

        WalkThrough(bench, walker);

        // One entry by a tagged player with value 0 gives a count of 1, so 0 here shows that the
        // entry was ignored.
        Assert.Equal(0f, ((TuzakDondur)bench.Trap).Count);
    }

    [Fact]
    public void Flap_swings_up_and_over_the_hinge_and_its_spikes_harm_only_once_up()
    {
        var bench = new TrapBench("TuzakDondur", "zyx=0");
        var flap = bench.Trap.transform.GetChild(0);
        var spikes = flap.GetComponent<BoxCollider>()!;
        var hinge = flap.position;
        Assert.False(spikes.enabled);
        var walker = Walker(bench, new Vector3(0f, 0f, -12f));
        var beforeTip = flap.TransformPoint(new Vector3(3.7f, 0f, 0f));

        // The walker stays on the trap instead of using WalkThrough, so that the swing can be
        // followed frame by frame.
        Teleport(walker, Vector3.Zero);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 16; i++)
        {
            bench.Frames(1);
            var tip = flap.TransformPoint(new Vector3(3.7f, 0f, 0f));
            lowest = MathF.Min(lowest, tip.Y);
            highest = MathF.Max(highest, tip.Y);
        }

        var afterTip = flap.TransformPoint(new Vector3(3.7f, 0f, 0f));
        Assert.True(lowest > hinge.Y - 0.05f, "never through the floor");
        // The tip lies 3.7 units from the hinge, so a height of 3 is reached only near upright. A
        // flap that jumped straight to its final pose would fail here.
        Assert.True(highest > hinge.Y + 3f, "up over the hinge");
        // Twice the hinge minus the old tip is that tip mirrored through the hinge: 3.7 units to
        // one side becomes 3.7 to the other.
        Assert.True(Vector3.Distance(afterTip, 2f * hinge - beforeTip with { Y = beforeTip.Y }) < 0.1f, $"lies the other side: {afterTip}");
        Assert.True(spikes.enabled);
        Assert.True(flap.TransformDirection(-Vector3.UnitY).Y > 0.99f, "spikes up");
    }

    private static GameObject Walker(TrapBench bench, Vector3 at)
    {
        var walker = bench.World.CreateObject("Player");
        walker.tag = "Player";
        walker.transform.position = at;
        var body = walker.AddComponent<CharacterController>();
        body.radius = 1.2f;
        body.height = 5f;
        body.center = new Vector3(0f, 2.5f, 0f);
        return walker;
    }

    /// <summary>
    /// Leaves the walker where it began, ready for the next call. Each half lasts 12 frames, 0.375
    /// s, so the entry and the exit are both stepped through.
    /// </summary>
    private static void WalkThrough(TrapBench bench, GameObject walker)
    {
        var outside = walker.transform.position;
        Teleport(walker, bench.Root.transform.position);
        bench.Frames(12);
        Teleport(walker, outside);
        bench.Frames(12);
    }

    /// <summary>
    /// The controller is off while the position is written, making this a jump with no walk in
    /// between.
    /// </summary>
    private static void Teleport(GameObject walker, Vector3 at)
    {
        var body = walker.GetComponent<CharacterController>()!;
        body.enabled = false;
        walker.transform.position = at;
        body.enabled = true;
    }
}
