using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>
/// What flies at the character in a maze (volley arrows, flying arrows, turret fireballs) hurts it through its one
/// contact handler: a point of health without a push, and nothing while the guard after a revive is up.
/// </summary>
public sealed class ShotHarmTests
{
    // level, trap class, guarded after a revive?
    public static TheoryData<int, string, bool> Shots => new()
    {
        { 10, "OkKomponentAktif", false },
        { 10, "OkKomponentAktif", true },
        { 15, "Tuzak4_Ok", false },
        { 15, "Tuzak4_Ok", true },
        { 21, "AtesEtFirlat", false },
        { 21, "AtesEtFirlat", true },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Standing_in_the_line_of_fire_costs_a_point_unless_guarded(int level, string className, bool guarded)
    {
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        _ = new BotRun(game.World, level);
        var hub = game.Hub;
        StandAt(hub, TrapOf(hub, level, className));
        var health = hub.Hp.hpMiktar;

        // Every one of them comes round within three seconds; the guard lasts longer than that.
        hub.GameOver.protectionActive = guarded;
        game.Host.RunUntil(() => hub.Hp.hpMiktar < health, (int)(3.5f * 60));

        Assert.Equal(guarded ? health : health - 1, hub.Hp.hpMiktar);
        Assert.False(hub.MyPlayer.carpismaAktif, "no push");
    }

    private static Transform TrapOf(OyunLevel hub, int level, string className)
    {
        var root = hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == className) return root.GetChild(i);
        throw new InvalidOperationException($"level {level} has no {className}");
    }

    /// <summary>The character on the floor in the middle of the trap's cell, where every one of these shoots through.</summary>
    private static void StandAt(OyunLevel hub, Transform trap)
    {
        var player = hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = new Vector3(trap.position.X, player.transform.position.Y, trap.position.Z);
        player.controller.enabled = true;
    }
}
