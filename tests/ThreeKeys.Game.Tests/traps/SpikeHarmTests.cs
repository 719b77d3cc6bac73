using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>Spikes cost the character health through its contact handler, only while they are out, without a push.</summary>
public sealed class SpikeHarmTests
{
    // level, class
    public static TheoryData<int, string> Spikes => new()
    {
        { 1, "ZeminDiken" },
        { 6, "DuvarDiken" },
        { 8, "Tuzak2" },
        { 11, "Tuzak3" },
        { 2, "TriggerZeminDiken" },
        { 14, "PlatformDiken" },
        { 12, "Tuzak_10_11" },
        { 16, "UzayanDuvarDiken" },
    };

    [Theory]
    [MemberData(nameof(Spikes))]
    public void Standing_in_spikes_costs_a_point_once_they_are_out(int level, string className)
    {
        using var game = Played(level);
        var hub = game.Hub;
        var harm = HarmOf(hub, level, className);
        Assert.Equal("diken", harm.tag);
        var health = hub.Hp.hpMiktar;

        var hitWhileOut = true;
        var hurt = false;
        StandIn(hub, harm.transform, className);
        for (var frame = 0; frame < 60 * 8 && !hurt; frame++)
        {
            game.Host.Step(1);
            hurt = hub.Hp.hpMiktar < health;
            if (hurt) hitWhileOut = harm.enabled;
        }

        Assert.True(hurt, $"{className} never hurt");
        Assert.True(hitWhileOut, "a retracted spike hurt");
        Assert.Equal(health - 1, hub.Hp.hpMiktar);
        Assert.False(hub.MyPlayer.carpismaAktif, "spikes do not push");
    }

    private static GameFixture Played(int level)
    {
        var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        _ = new BotRun(game.World, level);
        return game;
    }

    private static BoxCollider HarmOf(OyunLevel hub, int level, string className)
    {
        var root = hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == className)
                return root.GetChild(i).gameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true).First(box => box.tag == "diken");
        throw new InvalidOperationException($"level {level} has no {className}");
    }

    /// <summary>
    /// Puts the character on the floor where the spikes come out: in the middle of a floor trap's cell, or just off the
    /// wall a wall trap comes out of, half a cell behind the trap's middle.
    /// </summary>
    private static void StandIn(OyunLevel hub, Transform part, string className)
    {
        var trap = part;
        while (trap.name != className) trap = trap.parent!;
        var wall = className is "DuvarDiken" or "Tuzak2" or "Tuzak3" or "UzayanDuvarDiken";
        var at = trap.TransformPoint(new Vector3(0f, 0f, wall ? -3.6f : 0f));
        var player = hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = new Vector3(at.X, player.transform.position.Y, at.Z);
        player.controller.enabled = true;
    }
}
