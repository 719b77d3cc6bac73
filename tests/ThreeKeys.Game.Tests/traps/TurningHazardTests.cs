using System.Numerics;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Game.Traps.Rotating;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The turning, swinging and fire traps move and time as their classes say, frame by frame and step by step.</summary>
public sealed class TurningHazardTests
{
    private const float S = TrapBench.Step;

    // class, values, frames, turn of the trap's object about its own axis (degrees, signed), that axis
    public static TheoryData<string, string, int, float, Vector3> Turns => new()
    {
        // a fixed 3° a step, from the first step
        { "EtrafindaDon", "hiz=3", 10, 30f, Vector3.UnitZ },
        // delays of 0.25 s: armed at frame 8, turning from the next one
        { "Pervane", "donmeZamani=0.25 donmeHizi=64", 16, 64f * S * 8, Vector3.UnitZ },
        { "RuzgarGulu", "donmeZamani=0.25 donmeHizi=32", 16, 32f * S * 8, Vector3.UnitX },
        { "MakaraTuzak", "duzTers=false baslamaZamani=0.25 hiz=64", 16, 64f * S * 8, Vector3.UnitY },
        { "AtesHareketTuzak", "baslamaZamani=0.25 donmeHizi=64", 16, 64f * S * 8, Vector3.UnitZ },
        // forward while the clock is under a second, back while it is between one and two: the step on 1 does neither
        { "MakaraTuzak", "duzTers=true baslamaZamani=0 hiz=32 donusDegismeZamani=1,2", 1 + 48, 32f * (31 - 16) * S, Vector3.UnitY },
        { "AtesHareketTuzak", "tersDuzAktif=true baslamaZamani=0 donmeHizi=32 duzZamani=1 tersZamani=2", 1 + 48, 32f * (31 - 16) * S, Vector3.UnitZ },
        // rocking without ramps: +speed up to the forward end, −speed after (the step on the end cancels)
        { "IkiliSalincak", "donmeZamani=0 donmeHizi=32 tersDuzDonmeAktif=true duzDonmeZamani=1 tersDonmeZamani=2 yumusakGecisAktif=false", 1 + 48, 32f * (31 - 16) * S, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Turners_turn_by_their_speed_after_their_delay(string className, string values, int frames, float degrees, Vector3 axis)
    {
        var bench = new TrapBench(className, values);
        var start = bench.Trap.transform.localRotation;

        bench.Frames(frames);

        AssertTurned(start, bench.Trap.transform.localRotation, axis, degrees, $"{className} after {frames} frames");
    }

    [Theory]
    [InlineData("EtrafindaDon", "hiz=3")]
    [InlineData("Pervane", "donmeZamani=0 donmeHizi=90")]
    [InlineData("IkiliSalincak", "donmeZamani=0 donmeHizi=90")]
    [InlineData("MakaraTuzak", "baslamaZamani=0 hiz=90")]
    [InlineData("AtesHareketTuzak", "baslamaZamani=0 donmeHizi=90")]
    public void Step_timed_turners_stand_still_while_paused(string className, string values)
    {
        var bench = new TrapBench(className, values);
        bench.Frames(5);
        var before = bench.Trap.transform.localRotation;
        bench.World.Time.timeScale = 0f;

        bench.Frames(20);

        Assert.Equal(before, bench.Trap.transform.localRotation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    public void Slow_time_slows_a_scaled_turner(float scale)
    {
        var bench = new TrapBench("Pervane", "donmeZamani=0 donmeHizi=60");
        bench.Frames(1);
        bench.World.Time.timeScale = scale;
        var start = bench.Trap.transform.localRotation;

        bench.Frames(64);

        AssertTurned(start, bench.Trap.transform.localRotation, Vector3.UnitZ, 120f * scale, $"at time scale {scale}", 1.5f);
    }

    [Fact]
    public void Ramps_speed_a_rocker_up_to_its_limit_and_down_after_the_ramp_time()
    {
        var bench = new TrapBench("IkiliSalincak",
            "donmeZamani=0 donmeHizi=10 tersDuzDonmeAktif=true duzDonmeZamani=3 tersDonmeZamani=6 duzDonmeHiziZamani=0.5 tersDonmeHiziZamani=4.5 yumusakGecisAktif=true donmeHizLimiti=40");
        bench.Frames(1);

        // +100 °/s² while the clock is at most 0.5 s and the speed at most the limit (checked before each change);
        // on 0.5 itself the ramp-down applies too
        bench.Frames(16);
        Assert.Equal(10f + 100f * S * 10 - 80f * S, bench.Field("donmeHizi"), 3);
        // −80 °/s² after the ramp time until the speed is below 0, where it stops slowing
        bench.Frames(32);
        Assert.Equal(38.75f - 80f * S * 16, bench.Field("donmeHizi"), 3);
        // from 3 s the reverse part ramps up against its own ramp time, up to the limit
        bench.Frames(64);
        Assert.Equal(-1.25f + 100f * S * 14, bench.Field("donmeHizi"), 3);
    }

    [Fact]
    public void Tumbling_star_turns_back_after_its_time_and_tilts_every_frame_even_paused()
    {
        var bench = new TrapBench("Tuzak9", "hiz=32 asagiYukariDonusHiz=0.5 zaman=0.5 donusDegis=false baslamaZamani=0");
        var star = (Tuzak9)bench.Trap;
        bench.Frames(1);
        Assert.True(star.Forward);

        bench.Frames(16);
        Assert.False(star.Forward);
        bench.Frames(16);
        Assert.True(star.Forward);

        var before = bench.Trap.transform.localRotation;
        bench.World.Time.timeScale = 0f;
        bench.Frames(10);
        Assert.InRange(Angle(before, bench.Trap.transform.localRotation), 4.9f, 5.1f);
    }

    // frames after the delay's end, emitting?, "AtesAcik", "AtesKapali"
    public static TheoryData<int, bool, bool, bool> JetPhases => new()
    {
        { 0, false, false, true },
        // the start step has run: the flame comes out in the next step, the nozzle still shut
        { 1, true, false, true },
        // past 0.5 s of flame the phase ends: the nozzle is told to close, the emission stops a step later
        { 17, true, false, true },
        { 18, false, false, true },
        // past a second of pause the nozzle opens, and the flame follows a step later
        { 49, false, false, true },
        { 50, false, true, false },
        { 51, true, true, false },
    };

    [Theory]
    [MemberData(nameof(JetPhases))]
    public void Fire_jet_alternates_flame_and_pause_with_its_nozzle(int frames, bool burning, bool open, bool closed)
    {
        var bench = new TrapBench("AtesTuzak", "atesiCagirZaman=0.25 atesGirisZamani=0.5 atesCikisZamani=1");
        bench.Frames(8 + frames);

        var jet = (AtesTuzak)bench.Trap;
        var nozzle = bench.Trap.transform.GetChild(0).GetChild(0).GetComponent<Animator>()!;
        Assert.Equal(burning, jet.Burning);
        Assert.Equal(open, nozzle.GetBool(AtesTuzak.Open));
        Assert.Equal(closed, nozzle.GetBool(AtesTuzak.Closed));
        bench.Frames(1);
        var flame = bench.Trap.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal(flame.emissionEnabled, flame.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void Fire_jet_with_no_flame_time_burns_for_one_step()
    {
        var bench = new TrapBench("AtesTuzak", "atesiCagirZaman=0 atesGirisZamani=0 atesCikisZamani=1");
        var jet = (AtesTuzak)bench.Trap;
        bench.Frames(2);
        Assert.True(jet.Burning);
        bench.Frames(1);
        Assert.False(jet.Burning);
    }

    // the sound's category, the volume stored for each key, the source's volume a second later
    [Theory]
    [InlineData("dikenok", 0.3f)]
    [InlineData("diken", 0.6f)]
    [InlineData("wizard", 0.9f)]
    [InlineData("other", 1f)]
    public void Fire_jet_roars_while_burning_at_the_players_volume_for_its_category(string category, float volume)
    {
        var bench = new TrapBench("AtesTuzak", "atesiCagirZaman=0 atesGirisZamani=0.5 atesCikisZamani=1");
        var flame = bench.Trap.GetComponentInChildren<ParticleSystem>()!;
        var roar = flame.GetComponent<AudioSource>()!;
        flame.GetComponent<TuzakSesAyarlari>()!.secilenAktifSes = category;
        var settings = bench.World.Services.Settings;
        settings.SetFloat("dikenOkSes", 0.3f);
        settings.SetFloat("dikenSes", 0.6f);
        settings.SetFloat("wizard", 0.9f);

        bench.Frames(4);
        Assert.True(roar.isPlaying, "roars with the flame out");
        bench.Frames(32);
        Assert.Equal(volume, roar.volume, 3);
        Assert.False(roar.isPlaying, "silent in the pause");
    }

    [Fact]
    public void Fire_jet_roars_at_the_fire_volume_of_the_wizards_shots_not_at_that_of_spikes_and_arrows()
    {
        var bench = new TrapBench("AtesTuzak", "atesiCagirZaman=0 atesGirisZamani=0.5 atesCikisZamani=1");
        var roar = bench.Trap.GetComponentInChildren<ParticleSystem>()!.GetComponent<AudioSource>()!;
        var settings = bench.World.Services.Settings;
        settings.SetFloat("dikenOkSes", 0.3f);
        settings.SetFloat("dikenSes", 0.6f);
        settings.SetFloat("wizard", 0.9f);

        bench.Frames(4);

        Assert.True(roar.isPlaying);
        Assert.Equal(0.9f, roar.volume, 3);
    }

    // class, values, frames before its delay ends, frames after
    public static TheoryData<string, string, int> Animated => new()
    {
        { "Salincak", "animasyonHiz=1.5 baslamaZamani=0.5", 16 },
        { "AsiliBalta", "animasyonHiz=1.5 baslamaZamani=0.5", 16 },
        { "Bicak", "animasyonHiz=1.5 baslamaZamani=0.5 animasyonDegistir=0", 16 },
        { "Tuzak5", "animasyonHiz=1.5 tuzaklar=true baslamaZamani=0.5", 16 },
        { "Tuzak15", "animasyonHiz=1.5 zaman=0.5", 16 },
    };

    [Theory]
    [MemberData(nameof(Animated))]
    public void Animated_hazards_start_their_animation_after_the_delay(string className, string values, int delayFrames)
    {
        var bench = new TrapBench(className, values);
        var animator = bench.Trap.GetComponent<Animator>()!;
        var part = bench.Trap.transform.GetChild(0);
        bench.Frames(delayFrames - 2);
        var resting = part.localRotation;
        Assert.False(animator.enabled);

        bench.Frames(30);

        Assert.True(animator.enabled);
        Assert.Equal(1.5f, animator.speed);
        Assert.True(Angle(resting, part.localRotation) > 5f, $"{className} moves once started");
    }

    [Theory]
    [InlineData(0, "Sweep")]
    [InlineData(-3, "Sweep")]
    [InlineData(1, "Chop")]
    public void Blade_picks_its_motion_by_its_number(int number, string state)
    {
        var bench = new TrapBench("Bicak", $"baslamaZamani=0 animasyonDegistir={number}");
        bench.Frames(4);
        Assert.Equal(state, bench.Trap.GetComponent<Animator>()!.GetCurrentStateName());
    }

    [Fact]
    public void Hanging_axe_waits_its_delay_again_when_its_maze_is_shown_again()
    {
        var bench = new TrapBench("AsiliBalta", "baslamaZamani=0.5");
        var animator = bench.Trap.GetComponent<Animator>()!;
        bench.Frames(20);
        Assert.True(animator.enabled);

        bench.Root.SetActive(false);
        bench.Root.SetActive(true);
        Assert.False(animator.enabled);
        bench.Frames(20);
        Assert.True(animator.enabled);
    }

    [Fact]
    public void Pulley_in_animation_mode_asks_for_its_turn_once_armed_and_keeps_still_by_script()
    {
        var bench = new TrapBench("MakaraTuzak", "aniAktif=true baslamaZamani=0.25 hiz=90");
        var animator = bench.Trap.GetComponent<Animator>()!;
        bench.Frames(6);
        Assert.Equal("Idle", animator.GetCurrentStateName());

        bench.Frames(10);

        Assert.Equal("Turning", animator.GetCurrentStateName());
    }

    private static void AssertTurned(Quaternion from, Quaternion to, Vector3 axis, float degrees, string because, float tolerance = 0.05f)
    {
        var delta = Quaternion.Normalize(Quaternion.Inverse(from) * to);
        var angle = 2f * MathF.Atan2(Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), axis), delta.W) * 180f / MathF.PI;
        if (angle > 180f) angle -= 360f;
        if (angle < -180f) angle += 360f;
        var expected = ((degrees + 180f) % 360f + 360f) % 360f - 180f;
        Assert.True(MathF.Abs(angle - expected) < tolerance, $"{because}: expected {expected}°, turned {angle}°");
    }

    private static float Angle(Quaternion a, Quaternion b) =>
        MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 2f * 180f / MathF.PI;
}
