/*
 * Plays level 10's first zombie, with its brain and sight running, against the player. In one test
 * the player stands still and must be noticed, attacked and hurt, in that order; in the other the
 * player is steered along a planned route by joystick and must be given up on unhurt. Each wait
 * has a time limit, so a stage that is never reached fails the test and does not hang it.
 */
using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>Level 10's zombie against a character driven through its own controls.</summary>
public class EnemyHeadlessTests
{
    [Fact]
    public void A_zombie_on_level_ten_notices_chases_and_hits_a_player_who_stands_still()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        var brain = EnemyFixture.Brain(zombie);
        Assert.True(zombie.activeSelf);
        var hub = game.Hub;
        // pos_2 is indexed by level, and entry 10 is one of the zombie's own points there, so the
        // zombie has reason to come to the player.
        game.PutPlayer(zombie.GetComponent<EnemyNavmesh>()!.pos_2[10]);
        var health = hub.Hp.hpMiktar;

        Assert.True(game.RunUntil(() => brain.playerTespitEdildi, 20f), "never noticed");
        Assert.True(game.RunUntil(() => brain.durVeSaldir, 10f), "never attacked");
        Assert.True(game.RunUntil(() => hub.Hp.hpMiktar < health, 5f), "never hit");
    }

    [Fact]
    public void A_player_who_runs_away_is_given_up_on_unhurt()
    {
        using var game = new EnemyFixture(10);
        var hub = game.Hub;
        var zombie = game.Zombie(0);
        var brain = EnemyFixture.Brain(zombie);
        game.PutPlayer(game.FaceOpenLine(zombie, 14f));
        Assert.True(game.RunUntil(() => brain.playerTespitEdildi, 3f), "never noticed");
        var health = hub.Hp.hpMiktar;

        var level = LevelTables.Load().Levels[10];
        var route = new BotRoute(level, Vector3.Zero);
        var corners = new List<Vector3>();
        // The route is planned once, from the player to the far cell, and fills corners; the
        // steering below only follows that list.
        Assert.True(route.Plan(hub.MyPlayer.transform.position, FarthestFrom(level, zombie.transform.position), corners));
        var corner = 0;
        // The condition does the steering as well: each time RunUntil evaluates it, the joystick
        // is set anew before the zombie's state is returned.
        var gaveUp = game.RunUntil(() =>
        {
            // A corner counts as reached within 2 units on the floor, height left out. The last
            // corner is never passed, so the index stays inside the list.
            var here = hub.MyPlayer.transform.position;
            while (corner < corners.Count - 1 && Flat(corners[corner] - here).Length() < 2f) corner++;
            var toward = corners[corner] - here;
            // Joystick input is relative to the camera, so its yaw is taken off the heading. A
            // corner towards +X has heading 90°; with the camera also at 90° the difference is 0
            // and the input is (0, 1), straight ahead.
            var relative = MathF.Atan2(toward.X, toward.Z) - hub.MyCamera.transform.eulerAngles.Y * Mathf.Deg2Rad;
            hub.MyPlayer.joystick!.input = new Vector2(MathF.Sin(relative), MathF.Cos(relative));
            return !brain.playerTespitEdildi;
        }, Enemy.GiveUpSeconds + 2f);

        Assert.True(gaveUp);
        Assert.Equal(health, hub.Hp.hpMiktar);
        Assert.True(brain.bolgedeDegil || brain.playerMesafe > brain.playerUzaklastiMesafe);
    }

    /// <summary>The cell of the zombie's region that is the longest walk from it.</summary>
    private static Vector3 FarthestFrom(LevelData level, Vector3 from)
    {
        // Rows count against the Z axis, so the row is flipped. With a height of 20 and cells of
        // 4, Z = 10 falls in cell 2 and gives row 20 - 1 - 2 = 17.
        var start = new GridPoint((int)(from.X / level.CellSize), level.Height - 1 - (int)(from.Z / level.CellSize));
        var paths = new LevelPaths(level);
        var steps = paths.Distances(start, 0, safe: true);
        var best = start;
        for (var y = 0; y < level.Height; y++)
        for (var x = 0; x < level.Width; x++)
        {
            var cell = new GridPoint(x, y);
            // Starts from the zombie's own cell and moves only to a strictly greater step count,
            // so among equal cells the first one met is kept.
            if (steps[paths.Index(cell)] > steps[paths.Index(best)]) best = cell;
        }
        return level.CellCentre(best);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
