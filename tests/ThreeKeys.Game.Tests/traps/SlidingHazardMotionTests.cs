using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The sliding hazards move as their tables say, step by step: bounds, turns, smoothing, placement, spins.</summary>
public sealed class SlidingHazardMotionTests
{
    private const float FlatY = 0.02882436f, FlatZ = 0.04705048f;

    // class, values, physics steps once armed, local position of the moving object, moving back?, speed field after
    public static TheoryData<string, string, int, Vector3, bool, float> Shuttles => new()
    {
        // 0.125 a step: the eighth step reaches the bound, is set on it and moves back in the same step
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=1 eksiMesafe=-1", 7, new(0.875f, FlatY, FlatZ), false, 4f },
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=1 eksiMesafe=-1", 8, new(0.875f, FlatY, FlatZ), true, 4f },
        // back down, it rests on the lower bound for a step, then goes out again
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=1 eksiMesafe=-1", 23, new(-1f, FlatY, FlatZ), false, 4f },
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=1 eksiMesafe=-1", 24, new(-0.875f, FlatY, FlatZ), false, 4f },
        { "YatayMerdane", "yatayMerdaneHiz=4 artiMesafe=1 eksiMesafe=-1", 8, new(0f, 0f, 0.875f), true, 4f },
        { "DikeyMerdane", "bicakHiz=4 artiMesafe=1 eksiMesafe=-1 yumusakGecisAktif=false", 8, new(0.875f, 2.04f, 0f), true, 4f },
        // moves along its own x, which is its parent's z (a turned axis: the bound is kept off the exact sums)
        { "BicakHareket", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-1", 8, new(0f, 0f, 0.825f), true, 4f },
        // not placed: 3/32 a step overshoots to 1.03125 and turns from there
        { "KareTuzak", "bicakHiz=3 artiMesafe=1 eksiMesafe=-1", 11, new(0f, 0f, 0.9375f), true, 3f },
        { "DikenKup", "kupHiz=3 artiMesafe=1 eksiMesafe=-1", 11, new(0.9375f, 0f, 0f), true, 3f },
        { "AtesDemirHareket", "bicakHiz=3 artiMesafe=1 eksiMesafe=-1", 11, new(0f, 0f, 0.9375f), true, 3f },
        // smoothing: from 0.5 on, 5 × 1/32 off the speed each step
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=3 eksiMesafe=-3 yumusakGecisAktif=true artiMesafeYarim=0.5 eksiMesafeYarim=-0.5", 5, new(0.6201172f, FlatY, FlatZ), false, 3.6875f },
        // both zones at once: the changes cancel
        { "DuzMerdane", "duzMerdaneHiz=4 artiMesafe=3 eksiMesafe=-3 yumusakGecisAktif=true artiMesafeYarim=-5 eksiMesafeYarim=5", 5, new(0.625f, FlatY, FlatZ), false, 4f },
        // unclamped, the zone stalls it and it drifts back without turning
        { "DuzMerdane", "duzMerdaneHiz=0.2 artiMesafe=3 eksiMesafe=-3 yumusakGecisAktif=true artiMesafeYarim=-5 eksiMesafeYarim=-10", 3, new(0.0041015625f, FlatY, FlatZ), false, -0.26875f },
        // clamped: never below minus one step's change, never above the limit plus one
        { "DikeyMerdane", "bicakHiz=0.2 artiMesafe=3 eksiMesafe=-3 yumusakGecisAktif=true artiMesafeYarim=-5 eksiMesafeYarim=-10 hizLimiti=5", 3, new(0.0041015625f, 2.04f, 0f), false, -0.1125f },
        { "DikeyMerdane", "bicakHiz=4.9 artiMesafe=3 eksiMesafe=-3 yumusakGecisAktif=true artiMesafeYarim=10 eksiMesafeYarim=10 hizLimiti=5", 3, new(0.46914062f, 2.04f, 0f), false, 5.05625f },
    };

    [Theory]
    [MemberData(nameof(Shuttles))]
    public void Shuttle_moves_turns_and_smooths_by_its_table(string className, string values, int steps, Vector3 position, bool inbound, float speed)
    {
        var bench = new TrapBench(className, "baslamaZamani=0 " + values);
        bench.Frames(1);
        Assert.True(Armed(bench.Trap), "armed at the first chance with no delay");

        bench.Frames(steps);

        TrapBench.Near(position, bench.Trap.transform.localPosition, $"{className} after {steps} steps");
        Assert.Equal(inbound, Inbound(bench.Trap));
        Assert.Equal(speed, bench.Field(SpeedField(className)), 4);
    }

    [Theory]
    [InlineData("DuzMerdane", true)]
    [InlineData("YatayMerdane", true)]
    [InlineData("DikeyMerdane", true)]
    [InlineData("BicakHareket", false)]
    [InlineData("DikenKup", false)]
    public void Rollers_spin_their_drum_five_degrees_a_step_once_armed(string className, bool spins)
    {
        var bench = new TrapBench(className, "baslamaZamani=0.5");
        var drum = bench.Trap.transform.GetChild(0);
        var before = drum.localRotation;
        bench.Frames(15);
        Assert.Equal(before, drum.localRotation);

        bench.Frames(10);

        var turned = Angle(before, drum.localRotation);
        if (spins) Assert.InRange(turned, 5f * 9 - 0.1f, 5f * 10 + 0.1f);
        else Assert.Equal(0f, turned, 3);
    }

    [Fact]
    public void Start_delay_holds_a_shuttle_until_it_has_passed()
    {
        var bench = new TrapBench("DikenKup", "baslamaZamani=0.5 kupHiz=4");
        bench.Frames(15);
        Assert.False(Armed(bench.Trap));
        Assert.Equal(Vector3.Zero, bench.Trap.transform.localPosition);

        bench.Frames(2);

        Assert.True(Armed(bench.Trap));
        Assert.True(bench.Trap.transform.localPosition.X > 0f);
    }

    // reverse order?, steps, position, side it is on
    public static TheoryData<bool, int, Vector3, int> Squares => new()
    {
        { false, 27, new(1.675f, 0f, -1.7f), 0 },
        { false, 28, new(1.8f, 0f, -1.575f), 1 },
        // the reverse order starts on a corner it has reached already: legs 0 and 1 hand over at once
        { true, 1, new(-1.575f, 0f, -1.7f), 2 },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void Square_roller_runs_its_sides_in_turn(bool reverse, int steps, Vector3 position, int side)
    {
        var bench = new TrapBench("DikeyMerdaneDortgen", $"hiz=4 duzTers={(reverse ? "true" : "false")}");
        var square = (DikeyMerdaneDortgen)bench.Trap;

        bench.Frames(steps);

        TrapBench.Near(position, square.transform.localPosition, $"after {steps} steps");
        Assert.Equal(side, square.Side);
    }

    [Fact]
    public void Square_roller_turned_round_keeps_its_side()
    {
        var bench = new TrapBench("DikeyMerdaneDortgen", "hiz=4 duzTers=false");
        var square = (DikeyMerdaneDortgen)bench.Trap;
        bench.Frames(30);
        Assert.Equal(1, square.Side);
        var z = square.transform.localPosition.Z;

        square.duzTers = true;
        bench.Frames(1);

        Assert.Equal(1, square.Side);
        Assert.Equal(z - 0.125f, square.transform.localPosition.Z, 4);
    }

    // class, values, frames, local position of child 0, moving toward the upper bound?
    public static TheoryData<string, string, int, Vector3, bool> Sliders => new()
    {
        { "Tuzak6", "hiz=4 zaman=0", 32, new(4f, 0f, 0f), true },
        { "Tuzak6", "hiz=4 zaman=0", 33, new(4f, 0f, 0f), false },
        { "Tuzak6", "hiz=4 zaman=0.5", 15, Vector3.Zero, true },
        { "Tuzak6", "hiz=4 zaman=0.5", 16, new(0.125f, 0f, 0f), true },
        // up its own z, which points up: from 0.7 past 6 and back
        { "Tuzak8", "hiz=4 zaman=0", 43, new(0f, 5.95f, 0f), false },
        // starts toward the lower bound of mesafe
        { "İleriGeriTuzak", "hiz=4 zaman=0 mesafe=2,-1", 8, new(-1f, 0f, 0f), true },
        { "İleriGeriTuzak", "hiz=4 zaman=0 mesafe=2,-1", 9, new(-0.875f, 0f, 0f), true },
        { "İleriGeriTuzak", "hiz=4 zaman=0 mesafe=2,-1", 32, new(1.875f, 0f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void Child_slider_moves_its_child_between_the_bounds(string className, string values, int frames, Vector3 position, bool upward)
    {
        var bench = new TrapBench(className, values);

        bench.Frames(frames);

        TrapBench.Near(position, bench.Runner.localPosition, $"{className} after {frames} frames");
        Assert.Equal(upward, Active(bench.Trap));
    }

    [Theory]
    [InlineData("Tuzak6")]
    [InlineData("Tuzak8")]
    [InlineData("İleriGeriTuzak")]
    public void Child_slider_spins_its_grandchild_six_degrees_a_frame_once_running(string className)
    {
        var bench = new TrapBench(className, "hiz=1 zaman=0.5");
        var start = Spinner(bench).localRotation;
        bench.Frames(15);
        Assert.Equal(0f, Angle(start, Spinner(bench).localRotation), 3);

        bench.Frames(10);

        Assert.Equal(60f, Angle(start, Spinner(bench).localRotation), 1);
    }

    [Fact]
    public void Paused_traps_stand_still_while_a_slider_keeps_spinning()
    {
        var shuttle = new TrapBench("DikenKup", "baslamaZamani=0 kupHiz=4 artiMesafe=100 eksiMesafe=-100");
        var slider = new TrapBench("Tuzak6", "hiz=4 zaman=0");
        shuttle.Frames(4);
        slider.Frames(4);
        var parked = shuttle.Trap.transform.localPosition;
        var runner = slider.Runner.localPosition;
        var spin = Spinner(slider).localRotation;

        shuttle.World.Time.timeScale = 0f;
        slider.World.Time.timeScale = 0f;
        shuttle.Frames(10);
        slider.Frames(10);

        Assert.Equal(parked, shuttle.Trap.transform.localPosition);
        Assert.Equal(runner, slider.Runner.localPosition);
        Assert.Equal(60f, Angle(spin, Spinner(slider).localRotation), 1);
    }

    [Theory]
    [InlineData("DikenKup", "baslamaZamani=0 kupHiz=4 artiMesafe=100 eksiMesafe=-100")]
    [InlineData("Tuzak6", "hiz=4 zaman=0")]
    public void Slow_time_runs_a_trap_at_seventy_percent(string className, string values)
    {
        var full = new TrapBench(className, values);
        var slow = new TrapBench(className, values);
        slow.World.Time.timeScale = 0.7f;

        full.Frames(24);
        slow.Frames(24);

        var fullDistance = Moved(full).Length();
        var slowDistance = Moved(slow).Length();
        // a step-timed trap takes whole steps, so the share is 0.7 to within one step
        Assert.InRange(slowDistance / fullDistance, 0.7f - 0.125f / fullDistance, 0.7f + 0.125f / fullDistance);
    }

    private static Vector3 Moved(TrapBench bench) =>
        bench.Trap is Tuzak6 ? bench.Runner.localPosition : bench.Trap.transform.localPosition;

    private static Transform Spinner(TrapBench bench) => bench.Runner.GetChild(0);

    private static float Angle(Quaternion from, Quaternion to)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    private static bool Armed(Component trap) => (bool)trap.GetType().GetProperty("Armed")!.GetValue(trap)!;
    private static bool Inbound(Component trap) => (bool)trap.GetType().GetProperty("Inbound")!.GetValue(trap)!;
    private static bool Active(Component trap) => (bool)trap.GetType().GetProperty("Active")!.GetValue(trap)!;

    private static string SpeedField(string className) => className switch
    {
        "DuzMerdane" => "duzMerdaneHiz",
        "YatayMerdane" => "yatayMerdaneHiz",
        "DikenKup" => "kupHiz",
        _ => "bicakHiz",
    };
}
