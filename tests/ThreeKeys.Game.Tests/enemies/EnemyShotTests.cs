/*
 * Checks the blows and fireballs that HasarVer spawns. Facing sets up an enemy with brain, sight
 * and animator off and the player at a chosen distance and bearing, so the only shots are those a
 * test asks for by calling HasarVer; one test leaves the animator on to see that the attack
 * animation makes that call. Shots are found by tag, and a hit shows as a drop in hpMiktar.
 */
using System.Numerics;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>What the attacks spawn, and how it harms through the character's own contact handler.</summary>
public class EnemyShotTests
{
    /// <summary>
    /// Searches the world afresh on each call. A spent shot is no longer found, even when its
    /// object is kept for reuse, and the tests rely on that to see it go.
    /// </summary>
    private static GameObject[] Tagged(EnemyFixture game, string tag) => game.World.FindGameObjectsWithTag(tag);

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, which the tests do with a using
    /// declaration on the tuple's first item.
    /// </summary>
    private static (EnemyFixture Game, GameObject Enemy) Facing(bool wizard, float distance, float bearing = 0f)
    {
        var game = new EnemyFixture(10);
        var enemy = wizard ? game.Wizard(0) : game.Zombie(0);
        // Left on, the brain would move the enemy or attack by itself, and the shots counted by
        // tag would no longer be the test's own.
        EnemyFixture.Brain(enemy).enabled = false;
        EnemyFixture.Eyes(enemy).enabled = false;
        enemy.GetComponent<Platform.Animation.Animator>()!.enabled = false;
        game.PutPlayer(game.FaceOpenLine(enemy, distance));
        // The player stays on the clear line and the enemy turns away from it by the bearing. For
        // 90 the enemy turns by -90, so the player is then at +90 from where it faces; for 180 the
        // player is right behind.
        enemy.transform.rotation *= Rotations.Euler(0f, -bearing, 0f);
        game.Step();
        return (game, enemy);
    }

    /// <summary>
    /// The blow is tried at 3 units, close by, and the fireball at 12, so that it has to fly before
    /// it hits.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, "zombivurus")]
    [InlineData(true, 12f, "magicshot")]
    public void A_blow_or_a_fireball_that_reaches_the_player_takes_a_hit_and_is_gone(bool wizard, float distance, string tag)
    {
        var (game, enemy) = Facing(wizard, distance);
        using var _ = game;
        var health = game.Hub.Hp.hpMiktar;

        EnemyFixture.Brain(enemy).HasarVer();
        Assert.NotEmpty(Tagged(game, tag));
        Assert.True(game.RunUntil(() => game.Hub.Hp.hpMiktar < health, 1.5f));
        Assert.Equal(health - 1, game.Hub.Hp.hpMiktar);
        // The hit is seen in the frame where health drops; two more frames give the shot time to
        // be removed before the tag search.
        game.Step(2);
        Assert.Empty(Tagged(game, tag));
    }

    [Fact]
    public void A_fireball_thrown_again_is_the_copy_kept_from_the_last_that_starts_at_the_wizard_and_hurts_again()
    {
        var (game, wizard) = Facing(wizard: true, distance: 12f);
        using var _ = game;
        var brain = EnemyFixture.Brain(wizard);
        var health = game.Hub.Hp.hpMiktar;

        brain.HasarVer();
        var first = Assert.Single(Tagged(game, "magicshot"));
        Assert.True(game.RunUntil(() => game.Hub.Hp.hpMiktar < health, 1.5f));
        game.Step(2);
        Assert.Empty(Tagged(game, "magicshot"));

        brain.HasarVer();
        var again = Assert.Single(Tagged(game, "magicshot"));
        // The same object comes back, so its place and its ability to hurt have to be reset
        // between throws. The next two checks cover both.
        Assert.Same(first, again);
        Assert.True(Vector3.Distance(again.transform.position, wizard.transform.position + new Vector3(0f, 2f, 0f)) < 1f, "from the wizard");
        // The first hit took one point, so only a second hit can bring health below health - 1.
        Assert.True(game.RunUntil(() => game.Hub.Hp.hpMiktar < health - 1, 1.5f));
    }

    [Fact]
    public void The_attack_animation_calls_the_hit_at_its_hit_moment()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        EnemyFixture.Brain(zombie).enabled = false;
        EnemyFixture.Eyes(zombie).enabled = false;
        var animator = zombie.GetComponent<Platform.Animation.Animator>()!;
        // At 200 units the player is out of reach of the blow, so a hit can't use it up before the
        // search finds it. With the controller off the character stays put there.
        game.PutPlayer(zombie.transform.position + zombie.transform.forward * 200f, controller: false);
        animator.SetBool("Saldir", true);
        // The animation has begun but has not reached its hit moment, so nothing may have spawned
        // yet; the blow must follow within the next second.
        game.RunFor(0.3f);
        Assert.Empty(Tagged(game, "zombivurus"));
        Assert.True(game.RunUntil(() => Tagged(game, "zombivurus").Length > 0, 1f));
    }

    [Fact]
    public void Five_ordinary_fireballs_are_followed_by_a_strong_one_that_hunts_the_player()
    {
        // With the player off to the side, the straight shots pass by and only a shot that turns
        // can come closer.
        var (game, wizard) = Facing(wizard: true, distance: 16f, bearing: 90f);
        using var _ = game;
        var brain = EnemyFixture.Brain(wizard);
        // The calls follow each other with no frame between them, so none of the five can hit or
        // expire before they are inspected.
        for (var shot = 0; shot < 5; shot++) brain.HasarVer();
        Assert.Equal(5, brain.ShotsSinceStrong);
        Assert.All(Tagged(game, "magicshot"), s => Assert.NotNull(s.GetComponent<MagicShot>()));
        // The sixth call throws the strong shot in place of an ordinary one and sets the counter
        // back to 0.
        brain.HasarVer();
        Assert.Equal(0, brain.ShotsSinceStrong);
        var strong = Assert.Single(Tagged(game, "magicshot"), s => s.GetComponent<MagicShotFollow>() is not null);

        // The straight ones fly off where the wizard faces; the strong one turns after the player.
        var player = game.Hub.MyPlayer.transform;
        var before = Vector3.Distance(strong.transform.position, player.position);
        game.RunFor(0.8f);
        // The shot must come more than 4 units nearer in 0.8 seconds, which a small drift would
        // not give.
        Assert.True(Vector3.Distance(strong.transform.position, player.position) < before - 4f);
    }

    [Fact]
    public void A_straight_shot_moves_half_a_unit_a_frame_even_while_paused_and_a_miss_is_removed()
    {
        var (game, wizard) = Facing(wizard: true, distance: 20f, bearing: 180f);
        using var _ = game;
        EnemyFixture.Brain(wizard).HasarVer();
        var shot = Assert.Single(Tagged(game, "magicshot"));
        game.Step();
        var at = shot.transform.position;
        game.World.Time.timeScale = 0f;
        game.Step(4);
        // Movement is counted in frames, not in game time: at half a unit a frame, four frames
        // cover 2 units even with the time scale at 0.
        Assert.Equal(4 * MagicShot.StepPerFrame, Vector3.Distance(at, shot.transform.position), 3);
        // Heights are dropped and both vectors brought to length 1, so only the heading on the
        // floor is compared, not speed or rise.
        Assert.True(Vector3.Distance(Vector3.Normalize(Flat(wizard.transform.forward)), Vector3.Normalize(Flat(shot.transform.position - at))) < 1e-3f);
        game.World.Time.timeScale = 1f;
        Assert.True(game.RunUntil(() => Tagged(game, "magicshot").Length == 0, 5f));
        Assert.Equal(3, game.Hub.Hp.hpMiktar);
    }

    [Fact]
    public void A_homing_shot_that_never_catches_the_player_ends_with_its_lifetime()
    {
        var (game, wizard) = Facing(wizard: true, distance: 30f, bearing: 180f);
        using var _ = game;
        // 400 units up, the player can't be caught in the time given, and with the controller off
        // the character does not fall back down.
        game.PutPlayer(game.Hub.MyPlayer.transform.position + new Vector3(0f, 400f, 0f), controller: false);
        var brain = EnemyFixture.Brain(wizard);
        // Six calls make five ordinary shots and then the homing one.
        for (var shot = 0; shot < 6; shot++) brain.HasarVer();
        // After 5 seconds the straight shots are gone and the homing one is left; by 8 seconds it
        // has gone too, so its lifetime ends between those two times.
        game.RunFor(5f);
        Assert.Single(Tagged(game, "magicshot"));
        game.RunFor(3f);
        Assert.Empty(Tagged(game, "magicshot"));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
