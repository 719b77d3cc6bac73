/*
 * Checks how a level's enemies are switched on, placed, stopped and set going again. AssertCastOf
 * compares the hub's enemies with the patrols read afresh from the level tables, so the expected
 * state comes from the level data and not from the hub. A level is opened by PlayerFixture or by
 * stored settings followed by a scene reload. The other tests change the on/off table by hand, end
 * a run and revive, or pass the last door.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>Which enemies a level switches on, where they stand, and what the end of a run and a revive do to them.</summary>
public class EnemyActivationTests
{
    /// <summary>
    /// Zombies first, then wizards: AssertCastOf pairs this order with data.Patrols by position, so
    /// a change here would compare enemies with the wrong patrols.
    /// </summary>
    private static IEnumerable<GameObject> Cast(OyunLevel hub) => hub.zombieEnemy.Concat(hub.wizardEnemy);

    /// <summary>Each enemy is on exactly when the level's file gives it a patrol, placed on that patrol and that maze's grid.</summary>
    private static void AssertCastOf(OyunLevel hub, int level)
    {
        var data = LevelTables.Load().Levels[level];
        var k = 0;
        foreach (var enemy in Cast(hub))
        {
            var patrol = data.Patrols[k++];
            Assert.Equal(patrol.Present, enemy.activeSelf);
            // An absent enemy has no patrol cells to compare, so its position and agent are left
            // unchecked.
            if (!patrol.Present) continue;
            var brain = enemy.GetComponent<Enemy>()!;
            // The level data gives patrol ends as cells while the brain keeps world points, so
            // CellCentre converts before comparing.
            Assert.Equal(data.CellCentre(patrol.First), brain.Pozisyon[0]);
            Assert.Equal(data.CellCentre(patrol.Second), brain.Pozisyon[1]);
            var agent = enemy.GetComponent<NavMeshAgent>()!;
            Assert.True(agent.enabled);
            // The agent type selects the maze's navigation grid. With another level's id the enemy
            // would find its way on the wrong maze.
            Assert.Equal(hub.agentTypeId[level], agent.agentTypeID);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(27)]
    [InlineData(40)]
    public void Opening_a_level_switches_on_its_own_enemies_at_its_own_points(int level)
    {
        using var play = new PlayerFixture(level);
        AssertCastOf(play.Hub, level);
        // Fixed counts guard the table itself, since AssertCastOf would also pass if hub and table
        // were wrong in the same way. Level 27 gives -1, which skips the count.
        var expected = level switch { 3 => 0, 10 => 2, 40 => 6, _ => -1 };
        if (expected >= 0) Assert.Equal(expected, Cast(play.Hub).Count(e => e.activeSelf));
    }

    /// <summary>
    /// A restart opens the stored level again, 10 for 10, while a next level opens the one after
    /// it, 35 for 34.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10)]
    [InlineData(false, 34, 35)]
    public void A_restart_or_next_level_after_a_reload_brings_that_levels_enemies(bool restart, int stored, int opened)
    {
        using var play = new PlayerFixture(0);
        var game = play.Game;
        game.Settings.SetInt(PrefKeys.SeviyeYesit, stored);
        game.Settings.SetInt(PrefKeys.BolumCagir, stored);
        // The request has to survive the reload, so it travels through the settings. One of the
        // two flags is 1 and the other 0, which tells start-up which way to go on.
        game.Settings.SetInt(PrefKeys.YenidenBaslatKayit, restart ? 1 : 0);
        game.Settings.SetInt(PrefKeys.SonrakiSeviye, restart ? 0 : 1);
        game.World.Scenes.LoadScene("Game");
        game.Host.Step(3);
        Assert.Equal(opened, game.Hub.bolumCagir);
        AssertCastOf(game.Hub, opened);
    }

    [Fact]
    public void A_table_entry_other_than_zero_or_one_leaves_an_enemy_as_it_was()
    {
        using var play = new PlayerFixture(10);
        var hub = play.Hub;
        var zombie = hub.zombieEnemy[0];
        var pair = zombie.GetComponent<EnemyNavmesh>()!;
        // The table is indexed by level, so entry 10 is the one in force. 2 is neither on nor off,
        // and the zombie is tried in both states to show that each is kept.
        pair.acikKapali[10] = 2;
        zombie.SetActive(false);
        hub.EnemyActive.EnemyFalseTrue();
        Assert.False(zombie.activeSelf);
        zombie.SetActive(true);
        hub.EnemyActive.EnemyFalseTrue();
        Assert.True(zombie.activeSelf);
        // A valid value in the same entry does act, so the two checks above did not pass merely
        // because the call does nothing.
        pair.acikKapali[10] = 0;
        hub.EnemyActive.EnemyFalseTrue();
        Assert.False(zombie.activeSelf);
    }

    [Fact]
    public void The_end_of_a_run_stops_the_enemies_at_their_first_points_and_a_revive_sets_them_going_again()
    {
        using var game = new EnemyFixture(10);
        var hub = game.Hub;
        var zombie = game.Zombie(0);
        var brain = EnemyFixture.Brain(zombie);
        var animator = zombie.GetComponent<Animator>()!;
        // The point straight ahead is tried first; only if a wall blocks it is the zombie turned
        // to find a clear line.
        game.PutPlayer(game.OpenPoint(zombie, 6f, 0f) ?? game.FaceOpenLine(zombie, 6f));
        // The zombie must really be chasing before the run ends, or the checks that the chase is
        // cleared would prove nothing.
        Assert.True(game.RunUntil(() => brain.playerTespitEdildi && animator.GetBool("Kos"), 10f));
        var bar = zombie.transform.GetChild(Enemy.WarningBarChild).gameObject;

        hub.GameOver.FinishActive();
        Assert.True(hub.GameOver.gameOverZombieStop);
        // Checked before any frame has run, so FinishActive itself must have put the zombie back,
        // to within one unit of its first point.
        Assert.True(Vector3.Distance(zombie.transform.position, brain.Pozisyon[0]) < 1f);
        game.Step();
        Assert.False(animator.GetBool("Yuru") || animator.GetBool("Kos") || animator.GetBool("Saldir"));
        Assert.False(bar.activeSelf);
        Assert.False(brain.playerTespitEdildi);
        // The stop has to last: for two more seconds the zombie may not notice the player again.
        game.RunFor(2f);
        Assert.False(brain.playerTespitEdildi);

        hub.GameOver.AdsWatchRecoveryCharacter();
        Assert.False(hub.GameOver.gameOverZombieStop);
        game.Step();
        // The revive raises this flag by the next frame, and it must drop within 20 seconds, which
        // takes a zombie that is acting again.
        Assert.True(brain.bolgedeDegil);
        Assert.True(game.RunUntil(() => !brain.bolgedeDegil, 20f));
    }

    [Fact]
    public void Passing_the_last_door_switches_every_enemy_off()
    {
        using var play = new PlayerFixture(40);
        // Level 40 has all its enemies on, so the check after the door sees each of them change.
        Assert.All(Cast(play.Hub), e => Assert.True(e.activeSelf));
        // The contact handler gets the door's name directly, which spares the test a walk through
        // the maze.
        play.Hub.LevelProgress.Temas("kapicikis3");
        Assert.All(Cast(play.Hub), e => Assert.False(e.activeSelf));
    }
}
