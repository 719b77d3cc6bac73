using System.Numerics;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps.Platforms;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The platforms move as their tables say: shuttles, turns, sinking and rising on the player's steps, the lift, the collapse, the push.</summary>
public sealed class PlatformMotionTests
{
    private const float Step = TrapBench.Step;

    // class, values, physics steps once armed, local position of the mover
    public static TheoryData<string, string, int, Vector3> Paths => new()
    {
        // 0.125 a step (bounds kept off the exact sums): the eighth passes the bound, not placed on it, and turns back in the same step
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95", 7, new(0.875f, 0f, 0f) },
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95", 8, new(0.875f, 0f, 0f) },
        // at the lower bound it rests a step, the outbound move coming first
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95", 23, new(-1f, 0f, 0f) },
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95", 24, new(-0.875f, 0f, 0f) },
        // vertical: up along its own z, its local height tested
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95 yukariAsagiAktif=true", 8, new(0f, 0.875f, 0f) },
        { "PlatformHareketli", "bicakHiz=4 artiMesafe=0.95 eksiMesafe=-0.95 yukariAsagiAktif=true", 23, new(0f, -1f, 0f) },
        { "TuzakHareket", "ileriGeri=true,true ileriGeriMesafe=0.95,-0.95 ileriGeriHiz=4", 8, new(0.875f, 0f, 0f) },
        // its direction flag starts false: toward the lower bound first, and it turns there in the next step
        { "TuzakHareket", "ileriGeri=true,false ileriGeriMesafe=0.95,-0.95 ileriGeriHiz=4", 8, new(-1f, 0f, 0f) },
        { "TuzakHareket", "ileriGeri=true,false ileriGeriMesafe=0.95,-0.95 ileriGeriHiz=4", 9, new(-0.875f, 0f, 0f) },
        // shuttle off: it stays
        { "TuzakHareket", "ileriGeri=false,true ileriGeriMesafe=0.95,-0.95 ileriGeriHiz=4", 8, new(0f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Shuttling_platforms_follow_their_paths(string className, string values, int steps, Vector3 position)
    {
        var bench = new TrapBench(className, "baslamaZamani=0 " + values);
        bench.Frames(1);

        bench.Frames(steps);

        TrapBench.Near(position, bench.Trap.transform.localPosition, $"{className} after {steps} steps");
    }

    // turns back and forth?, seconds, yaw expected
    [Theory]
    [InlineData(false, 1f, 90f)]
    [InlineData(false, 2f, 180f)]
    [InlineData(true, 1f, 90f)]
    [InlineData(true, 2f, 0f)]
    [InlineData(true, 3f, 90f)]
    public void The_turntable_turns_on_and_on_or_forward_and_back(bool duzTers, float seconds, float yaw)
    {
        var bench = new TrapBench("PlatformEtrafindaDon", $"baslamaZamani=0 hiz=90 duzTers={(duzTers ? "true" : "false")} donusDegismeZamani=1,2");
        bench.Frames(1);

        bench.Frames((int)(seconds / Step));

        var forward = Vector3.Transform(Vector3.UnitZ, bench.Trap.transform.localRotation);
        var turned = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        Assert.InRange(Math.Abs(Delta(turned, yaw)), 0f, 6f);
    }

    // sinking asked?, rising asked?, start height, expected height after a second
    [Theory]
    [InlineData(true, false, 0f, -1.5f)]
    [InlineData(false, true, -1.5f, 0f)]
    // both at once: down and up in the same step, standing still
    [InlineData(true, true, -0.7f, -0.7f)]
    [InlineData(false, false, -0.7f, -0.7f)]
    public void The_sinking_platform_moves_by_its_flags_between_its_heights(bool down, bool up, float from, float expected)
    {
        var bench = new TrapBench("PlatformTrigger", "platformArtiMesafe=0 platformEksiMesafe=-1.5 platformHiz=2");
        var platform = (PlatformTrigger)bench.Trap;
        platform.transform.localPosition = new Vector3(0f, from, 0f);
        (platform.triggerAsagiAktif, platform.triggerYukariAktif) = (down, up);

        bench.Frames(64);

        // a step's travel past its bound at most
        Assert.InRange(platform.transform.localPosition.Y, expected - 2f * Step - 1e-4f, expected + 2f * Step + 1e-4f);
    }

    [Fact]
    public void Stepping_on_sinks_the_platform_and_stepping_off_raises_it()
    {
        var bench = new TrapBench("PlatformTrigger", "platformArtiMesafe=0 platformEksiMesafe=-1.5 platformHiz=1.5");
        var platform = (PlatformTrigger)bench.Trap;
        var player = PlayerAt(bench, new Vector3(0f, 0.3f, 0f));
        bench.Frames(32);
        Assert.True(platform.triggerAsagiAktif);
        Assert.True(platform.transform.localPosition.Y < -0.5f, "sinking under the player");

        player.transform.position = new Vector3(0f, 0.3f, 20f);
        bench.Frames(96);

        Assert.True(platform.triggerYukariAktif);
        Assert.InRange(platform.transform.localPosition.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void The_trap_platform_sinks_under_the_player_and_stops_at_its_lowest_until_left()
    {
        var bench = new TrapBench("TuzakHareket", "baslamaZamani=0 ileriGeri=false,false ileriGeriMesafe=-1,0.5 ileriGeriHiz=2 triggerYukariAsagi=true,false,false");
        var platform = (TuzakHareket)bench.Trap;
        var player = PlayerAt(bench, new Vector3(0f, 0.3f, 0f));
        bench.Frames(48);
        Assert.Equal(0, platform.sayi);
        var lowest = platform.transform.localPosition.Y;
        Assert.InRange(lowest, -1f - 2f * Step * 2f, -1f);
        bench.Frames(32);
        Assert.Equal(lowest, platform.transform.localPosition.Y);

        player.transform.position = new Vector3(0f, 0.3f, 20f);
        bench.Frames(64);

        // it rises only while at most the highest, and stops as soon as it passes it
        Assert.Equal(0, platform.sayi);
        Assert.InRange(platform.transform.localPosition.Y, 0.5f, 0.5f + 2f * Step * 2f);
    }

    // flags, phase, height expected
    [Theory]
    [InlineData("false,true,false", 1, 0f)]
    [InlineData("true,true,false", 1, 3f)]
    [InlineData("true,true,false", 0, 0f)]
    [InlineData("true,false,true", 2, 3f)]
    public void The_lift_goes_where_its_scene_flags_say(string flags, int phase, float height)
    {
        var bench = new TrapBench("TuzakAsansor", $"yukariMesafe=3 triggerYukariAsagi={flags} sayi={phase}");

        bench.Frames(4);

        Assert.Equal(new Vector3(0f, height, 0f), bench.Trap.transform.localPosition);
    }

    [Fact]
    public void A_collapsing_platform_drops_its_planks_after_its_delay_in_game_time()
    {
        var bench = new TrapBench("Tuzak14", "zaman=1 YokEt.saniye=3");
        var collapse = (Tuzak14)bench.Trap;
        var player = PlayerAt(bench, new Vector3(0f, 0.3f, 0f));
        bench.Frames(2);
        Assert.True(collapse.tuzakAktif);
        // Once stepped on it goes on to collapse, whoever is on it.
        player.transform.position = new Vector3(0f, 0.3f, 20f);

        bench.World.Time.timeScale = 0f;
        bench.Frames(64);
        Assert.All(collapse.rb, plank => Assert.Equal(RigidbodyConstraints.FreezeAll, plank.constraints));
        bench.World.Time.timeScale = 1f;
        bench.Frames(24);
        Assert.All(collapse.rb, plank => Assert.Equal(RigidbodyConstraints.FreezeAll, plank.constraints));
        var plankHeight = collapse.rb[0].transform.position.Y;

        bench.Frames(12);

        Assert.All(collapse.rb, plank => Assert.Equal(RigidbodyConstraints.None, plank.constraints));
        Assert.True(collapse.platform!.GetComponent<YokEt>()!.enabled);
        bench.Frames(16);
        Assert.True(collapse.rb[0].transform.position.Y < plankHeight - 0.2f, "the planks fall");
    }

    [Fact]
    public void A_loose_body_is_pushed_once_in_a_random_direction()
    {
        var bench = new TrapBench("KuvvetUygula");
        var push = (KuvvetUygula)bench.Trap;
        var start = push.transform.position;

        bench.Frames(8);

        Assert.Equal(1f, push.Direction.Length(), 3);
        var moved = push.transform.position - start;
        Assert.True(moved.Length() > 0.01f, "pushed");
        var horizontal = new Vector3(push.Direction.X, 0f, push.Direction.Z);
        if (horizontal.Length() > 0.3f) Assert.True(Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), horizontal) > 0f, "along the drawn direction");
    }

    [Fact]
    public void Random_unit_directions_cover_the_sphere_evenly()
    {
        IRandom random = new SeededRandom(7);
        var sum = Vector3.Zero;
        var up = 0;
        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            var v = random.OnUnitSphere;
            Assert.Equal(1f, v.Length(), 4);
            sum += v;
            if (v.Y > 0.5f) up++;
        }
        Assert.True((sum / draws).Length() < 0.05f, $"mean {sum / draws}");
        // the cap above y = 0.5 is a quarter of the sphere
        Assert.InRange(up / (float)draws, 0.22f, 0.28f);
    }

    private static GameObject PlayerAt(TrapBench bench, Vector3 at)
    {
        var player = bench.World.CreateObject("Player");
        player.tag = "Player";
        var body = player.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 2.5f, 0f);
        body.radius = 1.1f;
        body.height = 5f;
        player.transform.position = at;
        return player;
    }

    private static float Delta(float a, float b) => ((a - b) % 360f + 540f) % 360f - 180f;
}
