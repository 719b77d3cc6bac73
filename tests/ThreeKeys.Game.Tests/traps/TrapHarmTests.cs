/*
 * Starts a game at a chosen level and checks what touching a trap does to the character's health,
 * shield and push-back state. Played builds the game, HarmOf or TrapOf finds a trap by name under
 * that level's trap root, and StandIn moves the character onto the harmful box. Order matters: the
 * starting health is read or set before the move, and the contact is only played out when the host
 * is stepped afterwards. Each test owns its fixture and disposes it at the end.
 */
using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>A sliding hazard's harmful part costs the character health through its contact handler, as its tag says.</summary>
public sealed class TrapHarmTests
{
    // level, class, tag of the harmful part, pushed back?
    public static TheoryData<int, string, string, bool> Hazards => new()
    {
        { 1, "DuzMerdane", "traps", true },
        { 7, "DikenKup", "diken", false },
        { 14, "AtesDemirHareket", "lav", false },
        { 10, "EtrafindaDon", "traps", true },
        { 6, "Salincak", "traps", true },
        { 18, "AtesHareketTuzak", "lav", false },
        { 23, "Tuzak1", "traps", true },
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void Touching_a_hazard_costs_a_point_of_health(int level, string className, string tag, bool pushed)
    {
        using var game = Played(level);
        var hub = game.Hub;
        var harm = HarmOf(hub, level, className);
        Assert.Equal(tag, harm.tag);
        var health = hub.Hp.hpMiktar;

        StandIn(hub, harm);
        // Stops at the first drop in health, so the check below can ask for exactly one point
        // before a second hit could land.
        game.Host.RunUntil(() => hub.Hp.hpMiktar < health, 120);

        Assert.Equal(health - 1, hub.Hp.hpMiktar);
        Assert.Equal(pushed, hub.MyPlayer.carpismaAktif);
        Assert.False(hub.MyPlayer.canAzalmaAktif);
    }

    [Fact]
    public void The_shield_takes_the_hit_instead()
    {
        using var game = Played(1);
        var hub = game.Hub;
        var harm = HarmOf(hub, 1, "DuzMerdane");
        hub.kalkanAktif = true;
        // With one shield point a single hit uses the shield up. The shield going off therefore
        // proves that contact happened, and unchanged health then means the hit was absorbed, not
        // missed.
        hub.kalkanHp = 1;
        var health = hub.Hp.hpMiktar;

        StandIn(hub, harm);
        game.Host.RunUntil(() => !hub.kalkanAktif, 120);

        Assert.False(hub.kalkanAktif);
        Assert.Equal(health, hub.Hp.hpMiktar);
    }

    [Fact]
    public void Staying_in_a_hazard_costs_at_most_a_point_each_half_second()
    {
        using var game = Played(7);
        var hub = game.Hub;
        var harm = HarmOf(hub, 7, "DikenKup");
        hub.Hp.hpMiktar = 10;
        // At zero speed the cube cannot slide away from the character, so the hits counted depend
        // on time spent inside and not on how often it passes.
        harm.GetComponent<ThreeKeys.Game.Traps.Sliding.DikenKup>()!.kupHiz = 0f;

        StandIn(hub, harm);
        game.Host.Step(60);

        // one second inside: the first hit, then one more once the half-second rest is over
        Assert.InRange(10 - hub.Hp.hpMiktar, 2, 3);
    }

    // where the character walks into the flap's cell (its own x, z), hurt as the flap turns over?
    [Theory]
    [InlineData(-3.2f, 2.5f, true)]
    [InlineData(3f, 2.5f, false)]
    [InlineData(0f, 0f, false)]
    public void The_flap_turns_over_onto_whoever_walks_its_side(float x, float z, bool hurt)
    {
        using var game = Played(22);
        var hub = game.Hub;
        var flap = TrapOf(hub, 22, "TuzakDondur");
        var health = hub.Hp.hpMiktar;
        // The row's x and z are in the flap's own space, so they have to be turned into world
        // space before the character is placed. Its height is kept as it was.
        var spot = flap.TransformPoint(new Vector3(x, 0f, z));
        var player = hub.MyPlayer;

        player.controller.enabled = false;
        player.transform.position = new Vector3(spot.X, player.transform.position.Y, spot.Z);
        player.controller.enabled = true;
        game.Host.Step(60);

        Assert.Equal(hurt, hub.Hp.hpMiktar < health);
        // Checked in all three cases, so an unhurt character cannot be explained by a flap that
        // stayed still.
        Assert.True(flap.GetComponentInChildren<ThreeKeys.Game.Traps.Rotating.TuzakDondur>()!.Count == 1, "turned over");
    }

    /// <summary>
    /// Looks only at direct children of the level's trap root and returns the first with that name.
    /// A missing trap throws with the level and name instead of giving null.
    /// </summary>
    private static Transform TrapOf(OyunLevel hub, int level, string className)
    {
        var root = hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == className) return root.GetChild(i);
        throw new InvalidOperationException($"level {level} has no {className}");
    }

    private static GameFixture Played(int level)
    {
        var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        // The bot run is built for what its constructor does to the world at this level; the
        // object itself is not kept.
        _ = new BotRun(game.World, level);
        return game;
    }

    /// <summary>
    /// Finds the trap as TrapOf does, then takes the first trigger box anywhere beneath it. Solid
    /// boxes are skipped, and First throws if the trap has no trigger.
    /// </summary>
    private static BoxCollider HarmOf(OyunLevel hub, int level, string className)
    {
        var root = hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == className)
                return root.GetChild(i).gameObject.GetComponentsInChildren<BoxCollider>().First(box => box.isTrigger);
        throw new InvalidOperationException($"level {level} has no {className}");
    }

    /// <summary>Puts the character on the floor right where the harmful part is now.</summary>
    private static void StandIn(OyunLevel hub, BoxCollider harm)
    {
        var player = hub.MyPlayer;
        // The collider's centre is in its own space. The world point is only right for this
        // moment, as a moving trap carries its box onward once stepping resumes.
        var centre = harm.transform.TransformPoint(harm.center);
        player.controller.enabled = false;
        player.transform.position = new Vector3(centre.X, player.transform.position.Y, centre.Z);
        player.controller.enabled = true;
    }
}
