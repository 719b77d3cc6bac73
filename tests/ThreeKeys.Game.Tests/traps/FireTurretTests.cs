/*
 * Checks the fire turret on a TrapBench whose world is stepped frame by frame. Turret builds the
 * bench and hands back the launcher with its ShotPool, then Player and Wall put bodies into the
 * same world. Two tests let the turret launch by itself and watch the pool's Flying count; the
 * flight test places no player and launches one ball by hand. A bench frame is 1/32 s, and the
 * frame counts rest on that.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The fire turret turns to the player and fires a fireball a second, only while it sees the player; fireballs stop at walls.</summary>
public sealed class FireTurretTests
{
    // where the player stands from the turret, a wall half way?, seen and fired at?
    public static TheoryData<Vector3, bool, bool> Sightings => new()
    {
        { new Vector3(0f, 0f, 12f), false, true },
        { new Vector3(9f, 0f, 9f), false, true },
        { new Vector3(0f, 0f, 12f), true, false },
        // behind it, and beyond its 18 units of reach
        { new Vector3(0f, 0f, -8f), false, false },
        { new Vector3(0f, 0f, 22f), false, false },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void Turret_aims_and_fires_only_at_a_player_it_sees(Vector3 player, bool walled, bool fires)
    {
        var (bench, launcher, pool) = Turret("firlatmaSuresi=0");
        var target = Player(bench.World, player);
        if (walled) Wall(bench.World, player * 0.5f, new Vector3(6f, 8f, 1f));
        var head = launcher.transform.parent!;
        // Read before a frame runs, so that the unseen cases can compare the head with its exact
        // starting direction.
        var rest = head.forward;

        // 68 frames are just over 2 s, which leaves room for a look and for the 33 steps a shot
        // needs.
        bench.Frames(32 * 2 + 4);

        var toPlayer = Vector3.Normalize(target.transform.position - head.position);
        if (fires)
        {
            Assert.True(pool.Flying > 0, "fireballs out");
            // A dot product above 0.999 allows about 2.5 degrees of error. The line runs to the
            // player's feet, so tilt counts as well as bearing.
            Assert.True(Vector3.Dot(head.forward, toPlayer) > 0.999f, $"aims at the player: {head.forward} vs {toPlayer}");
        }
        else
        {
            Assert.Equal(0, pool.Flying);
            Assert.Equal(rest, head.forward);
        }
    }

    [Fact]
    public void Turret_fires_once_a_second_and_reuses_its_fireballs()
    {
        var (bench, _, pool) = Turret("firlatmaSuresi=0");
        Player(bench.World, new Vector3(0f, 0f, 16f));
        bench.Frames(8);
        // the eyes look five times a second; from then on a ball leaves every 33 steps (its clock must pass 1 s)
        var launches = 0;
        var before = pool.Flying;
        // Launches are read from a rise in Flying, so the world must advance one frame at a time.
        // A ball ending in the very step another leaves would hide that launch.
        for (var frame = 0; frame < 33 * 6; frame++)
        {
            bench.Frames(1);
            if (pool.Flying > before) launches++;
            before = pool.Flying;
        }
        Assert.Equal(6, launches);
        Assert.Equal(FireTraps.TurretShots, pool.Count);
    }

    [Theory]
    [InlineData(true, 23)]
    [InlineData(false, 112)]
    public void Fireball_flies_on_until_a_wall_or_its_time_is_up(bool walled, int framesLive)
    {
        var (bench, _, pool) = Turret();
        if (walled) Wall(bench.World, new Vector3(0f, FireTraps.TurretHeight, 6f), new Vector3(6f, 8f, 1f), tag: FireShot.WallTag);
        bench.Frames(1);
        var shot = pool.Launch(new Vector3(0f, FireTraps.TurretHeight, 0f), Quaternion.Identity)!;

        // Brackets the end of the flight within four frames either way: for 23, still flying at 19
        // and at rest by 27.
        bench.Frames(framesLive - 4);
        Assert.True(shot.Flying);
        Assert.Equal("lav", shot.GetComponent<BoxCollider>()!.tag);
        bench.Frames(8);
        Assert.False(shot.Flying, $"{(walled ? "stopped by the wall" : "burnt out")}; {shot.hiz} u/s");
        // resting, it waits at its pool under the floor
        Assert.Equal(pool.transform.position, shot.transform.position);
        Assert.True(pool.transform.position.Y < 0f);
    }

    private static (TrapBench, AtesEtFirlat, ShotPool) Turret(string values = "")
    {
        var bench = new TrapBench("AtesEtFirlat", FireTraps.Turret, values);
        bench.World.Layers.Define(PlayerScene.PlayerLayer, PlayerScene.PlayerLayerName);
        var launcher = (AtesEtFirlat)bench.Trap;
        return (bench, launcher, launcher.firlatilanObje!);
    }

    private static GameObject Player(World world, Vector3 at)
    {
        var player = world.CreateObject("Player");
        player.tag = AtesEtTuzakOyuncuyaBak.PlayerTag;
        player.layer = PlayerScene.PlayerLayer;
        player.transform.position = at;
        // The centre is half the height, so the capsule stands on the object's position and
        // reaches 5 units up.
        var body = player.AddComponent<CapsuleCollider>();
        body.height = 5f;
        body.radius = 1f;
        body.center = new Vector3(0f, 2.5f, 0f);
        return player;
    }

    private static void Wall(World world, Vector3 at, Vector3 size, string tag = "Untagged")
    {
        var wall = world.CreateObject("Wall");
        wall.layer = MazesRoot.MazeLayer;
        wall.tag = tag;
        // The height passed in is the wall's foot, not its centre: at 0 with a size of 8, the
        // centre goes to 4.
        wall.transform.position = at with { Y = at.Y + size.Y / 2f };
        wall.AddComponent<BoxCollider>().size = size;
    }
}
