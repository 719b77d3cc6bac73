using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Game.Traps.Platforms;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The character standing on a platform rides it: carried along without sliding, jitter or falling through, and let go on stepping off.</summary>
public sealed class PlatformRidingTests
{
    // level, class, where on the deck the character stands (deck space), values set on the platform before riding
    public static TheoryData<int, string, float> Platforms => new()
    {
        { 12, "PlatformHareketli", 2f },
        { 17, "PlatformEtrafindaDon", 2.5f },
        { 20, "TuzakHareket", -2f },
        // over a pit it sinks with its rider
        { 25, "PlatformTrigger", 0f },
        { 24, "TuzakAsansor", 1f },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Standing_on_a_platform_for_ten_seconds_rides_it_and_stepping_off_lets_go(int level, string className, float along)
    {
        using var game = Played(level);
        var hub = game.Hub;
        var trap = TrapOf(hub, level, className);
        var deck = Deck(trap);
        var player = hub.MyPlayer;
        PutOn(player, deck.TransformPoint(new Vector3(0f, 0.35f, along)));
        game.Host.Step(30);
        Assert.True(Rides(player.transform, deck), $"rides {player.transform.parent?.name}");
        if (trap.GetComponentInChildren<TuzakAsansor>() is { } lift)
        {
            // the lift's flags are its scene's: here they send it up at once
            lift.triggerYukariAsagi = [true, true, false];
            lift.sayi = 1;
        }

        var seat = deck.InverseTransformPoint(player.transform.position);
        var carried = 0f;
        var worst = 0f;
        var lettingGo = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            var before = player.transform.position;
            game.Host.Step(1);
            carried += Vector3.Distance(before, player.transform.position);
            var offset = deck.InverseTransformPoint(player.transform.position) - seat;
            worst = MathF.Max(worst, offset.Length());
            // The ground ray lets go in the air: at most a step as a lift sets off under the rider.
            if (!Rides(player.transform, deck)) lettingGo++;
        }
        Assert.True(lettingGo <= 2, $"{className} let its rider go {lettingGo} times");

        Assert.True(carried > 0.5f, $"{className} carried its rider {carried}");
        Assert.True(worst < 0.15f, $"{className}: the rider moved {worst} on the deck");
        var top = deck.TransformPoint(new Vector3(0f, 0.3f, 0f)).Y;
        Assert.InRange(player.transform.position.Y - top, -0.1f, 0.25f);

        PutOn(player, deck.position + new Vector3(0f, 0.35f, 0f) + Away(trap, 12f));
        game.Host.Step(10);
        Assert.Null(player.transform.parent);
    }

    [Fact]
    public void A_platform_sinking_into_the_floor_lets_its_rider_step_down_onto_the_floor()
    {
        using var game = Played(7);
        var hub = game.Hub;
        var trap = TrapOf(hub, 7, "PlatformTrigger");
        var deck = trap.GetComponentInChildren<PlatformTriggerColl>()!.transform;
        var player = hub.MyPlayer;
        var floor = trap.position.Y;
        PutOn(player, deck.TransformPoint(new Vector3(0f, 0.35f, 0f)));

        game.Host.Step(180);

        Assert.True(trap.GetComponentInChildren<PlatformTrigger>()!.transform.localPosition.Y < -1f, "sunk");
        Assert.InRange(player.transform.position.Y - floor, -0.05f, 0.1f);
    }

    // level, over a pit?
    [Theory]
    [InlineData(18, false)]
    [InlineData(22, true)]
    public void A_collapsing_platform_breaks_up_under_the_character(int level, bool overPit)
    {
        using var game = Played(level);
        var hub = game.Hub;
        var trap = TrapOf(hub, level, "Tuzak14");
        var collapse = trap.GetComponent<Tuzak14>()!;
        var player = hub.MyPlayer;
        PutOn(player, trap.TransformPoint(new Vector3(0f, 0.35f, 0f)));

        game.Host.Step(50);
        Assert.False(collapse.Collapsed, "it holds for its delay");
        game.Host.Step(70);

        Assert.True(collapse.Collapsed);
        Assert.All(collapse.rb, plank => Assert.Equal(ThreeKeys.Platform.Physics.RigidbodyConstraints.None, plank.constraints));
        game.Host.Step(60);
        var drop = trap.position.Y - player.transform.position.Y;
        // Over a pit the planks and the character drop into it; on floor the character is left on the floor.
        if (overPit) Assert.True(drop > 0.5f, $"fell {drop}");
        else Assert.InRange(drop, -0.4f, 0.05f);
        game.Host.RunFor(4f);
        Assert.True(collapse.platform == null || collapse.platform.IsDestroyed, "the deck is removed");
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

    private static Transform TrapOf(OyunLevel hub, int level, string className)
    {
        var root = hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == className) return root.GetChild(i);
        throw new InvalidOperationException($"level {level} has no {className}");
    }

    /// <summary>The rider belongs to the deck or to a part of it.</summary>
    private static bool Rides(Transform rider, Transform deck)
    {
        for (var t = rider.parent; t is not null; t = t.parent)
            if (t == deck) return true;
        return false;
    }

    private static Transform Deck(Transform trap) =>
        trap.gameObject.GetComponentsInChildren<Transform>().First(t => t.CompareTag(PlatformSensor.RideTag));

    /// <summary>Along the corridor, out of the trap's cell.</summary>
    private static Vector3 Away(Transform trap, float distance) => trap.TransformDirection(Vector3.UnitZ) * distance;

    private static void PutOn(ThreeKeys.Game.Player.MyPlayer player, Vector3 at)
    {
        player.controller.enabled = false;
        player.transform.position = at;
        player.controller.enabled = true;
    }
}
