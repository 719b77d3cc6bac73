/*
 * Checks what an enemy's eyes and a fire turret's eyes report for a player in the open, behind a
 * wall, outside the cone or out of reach. Most tests switch the brain off so that it cannot change
 * the flags, place the player, step the game once and then call FieldOfViewCheck directly. The
 * outcome is read from canSeePlayer and, for enemies, from the brain's playerGorusAlaninda. The
 * timing test instead leaves the eyes enabled and lets the game run.
 */
using System.Numerics;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>The enemies' eyes on level 10's wizard: physics queries on the player's layer, walls on the maze's.</summary>
public class SightTests
{
    public enum Spot { OpenAhead, PastAWall, Behind, OutOfReach }

    [Theory]
    // where the player stands, the enemy's flag before → seen, the flag after
    [InlineData(Spot.OpenAhead, false, true, true)]
    [InlineData(Spot.PastAWall, true, false, false)]
    [InlineData(Spot.Behind, true, false, true)]       // outside the cone: the flag is left alone
    [InlineData(Spot.OutOfReach, true, false, true)]   // nothing in reach: likewise
    public void A_look_sees_along_open_corridors_and_not_through_walls(Spot spot, bool flagBefore, bool seen, bool flagAfter)
    {
        using var game = new EnemyFixture(10);
        var wizard = game.Wizard(0);
        var eyes = EnemyFixture.Eyes(wizard);
        eyes.enabled = false;
        var brain = EnemyFixture.Brain(wizard);
        brain.enabled = false;
        // Worked out before the player is placed, because finding the spot can turn the wizard,
        // and the look then has to start from that same facing.
        var point = spot switch
        {
            Spot.OpenAhead => game.FaceOpenLine(wizard, 14f),
            Spot.PastAWall => TurnTillWalled(game, wizard, eyes.radius),
            Spot.Behind => wizard.transform.position - wizard.transform.forward * 6f,
            _ => wizard.transform.position + wizard.transform.forward * (eyes.radius + 10f),
        };
        game.PutPlayer(point);
        game.Step();
        brain.playerGorusAlaninda = flagBefore;
        // Starts at the opposite of the expected result, so a look that writes nothing fails the
        // test.
        eyes.canSeePlayer = !seen;

        eyes.FieldOfViewCheck();

        Assert.Equal(seen, eyes.canSeePlayer);
        Assert.Equal(flagAfter, brain.playerGorusAlaninda);
    }

    [Fact]
    public void Seeing_the_player_while_running_back_does_not_count()
    {
        using var game = new EnemyFixture(10);
        var wizard = game.Wizard(0);
        var brain = EnemyFixture.Brain(wizard);
        brain.enabled = false;
        game.PutPlayer(game.FaceOpenLine(wizard, 12f));
        game.Step();
        // The eyes still report the player, but with this flag raised the look must lower the
        // brain's view flag, which starts raised.
        brain.bolgedeDegil = true;
        brain.playerGorusAlaninda = true;
        EnemyFixture.Eyes(wizard).FieldOfViewCheck();
        Assert.True(EnemyFixture.Eyes(wizard).canSeePlayer);
        Assert.False(brain.playerGorusAlaninda);
    }

    [Fact]
    public void A_dead_player_freezes_the_result_of_a_look_that_reaches_the_wall_test()
    {
        using var game = new EnemyFixture(10);
        var wizard = game.Wizard(0);
        var eyes = EnemyFixture.Eyes(wizard);
        EnemyFixture.Brain(wizard).enabled = false;
        game.PutPlayer(game.FaceOpenLine(wizard, 12f));
        game.Step();
        // Set after the step, so no game step runs between the death and the look.
        game.Hub.Hp.hpMiktar = 0;
        // The line is open, so a living player would turn this to true; staying false shows the
        // result was left alone.
        eyes.canSeePlayer = false;
        eyes.FieldOfViewCheck();
        Assert.False(eyes.canSeePlayer);

        // Outside the cone the look stops before that test and clears the result as usual.
        eyes.canSeePlayer = true;
        // A half turn puts the player, 12 units ahead until now, directly behind the wizard.
        wizard.transform.rotation *= Rotations.Euler(0f, 180f, 0f);
        eyes.FieldOfViewCheck();
        Assert.False(eyes.canSeePlayer);
    }

    [Fact]
    public void The_eyes_look_five_times_a_second_of_game_time()
    {
        using var game = new EnemyFixture(10);
        var wizard = game.Wizard(0);
        EnemyFixture.Brain(wizard).enabled = false;
        var eyes = EnemyFixture.Eyes(wizard);
        game.PutPlayer(game.FaceOpenLine(wizard, 12f));
        eyes.canSeePlayer = false;
        // Five looks a second means one every 0.2 seconds, so 0.25 seconds is long enough to
        // contain one.
        game.RunFor(0.25f);
        Assert.True(eyes.canSeePlayer);
        eyes.canSeePlayer = false;
        // With game time stopped, a further second must bring no look, so the cleared result stays
        // false.
        game.World.Time.timeScale = 0f;
        game.RunFor(1f);
        Assert.False(eyes.canSeePlayer);
    }

    [Fact]
    public void The_fire_turrets_eyes_see_down_an_open_corridor_and_not_past_a_wall()
    {
        using var game = new EnemyFixture(10);
        var wizard = game.Wizard(0);
        EnemyFixture.Brain(wizard).enabled = false;
        EnemyFixture.Eyes(wizard).enabled = false;
        // The turret's eyes sit on the wizard's own object, so the helpers that turn the wizard
        // aim them too. Its fields are filled by hand and the component stays disabled, so only
        // the direct calls look.
        var turret = wizard.AddComponent<AtesEtTuzakScript>();
        turret.enabled = false;
        turret.radius = 30f;
        turret.angle = 90f;
        turret.eyeHeight = EnemyFixture.EyeHeight;
        // NameToLayer gives an index, which has to be shifted into a bit: layer 3 becomes 8.
        // GetMask below already returns bits.
        turret.targetMask = 1 << game.World.Layers.NameToLayer("Player");
        turret.obstructionMask = game.World.Layers.GetMask("Maze");

        game.PutPlayer(game.FaceOpenLine(wizard, 12f));
        game.Step();
        turret.FieldOfViewCheck();
        Assert.True(turret.canSeePlayer);

        game.PutPlayer(TurnTillWalled(game, wizard, turret.radius));
        game.Step();
        turret.FieldOfViewCheck();
        Assert.False(turret.canSeePlayer);
    }

    /// <summary>
    /// Tries 24 headings, 0 to 345 degrees, and leaves the enemy facing the first one that has a
    /// spot behind a wall. If none has, it throws, so a test cannot go on without a wall.
    /// </summary>
    private static Vector3 TurnTillWalled(EnemyFixture game, GameObject enemy, float reach)
    {
        for (var yaw = 0f; yaw < 360f; yaw += 15f)
        {
            enemy.transform.rotation = Rotations.Euler(0f, yaw, 0f);
            if (game.BehindWall(enemy, reach) is { } point) return point;
        }
        throw new InvalidOperationException("no wall around the enemy");
    }
}
