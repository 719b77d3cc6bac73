using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>An enemy touching a trap: a small fixture object carrying a trap's tag, dropped on the enemy.</summary>
public class TrapContactTests
{
    [Theory]
    [InlineData("traps", false, true)]
    [InlineData("lav", false, true)]
    [InlineData("diken", false, true)]
    [InlineData("diken", true, true)]     // even while the run is over
    [InlineData("Untagged", false, false)]
    public void A_trap_bursts_the_enemy_and_brings_it_back_at_its_first_point(string tag, bool runOver, bool dies)
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        var brain = EnemyFixture.Brain(zombie);
        game.PutPlayer(zombie.transform.position + new Vector3(500f, 0f, 0f), controller: false);
        // Out on its walk to the second point, when the trap gets it.
        Assert.True(game.RunUntil(() => brain.PatrolPoint == 1 && Vector3.Distance(zombie.transform.position, brain.Pozisyon[0]) > 6f, 20f));
        brain.playerTespitEdildi = true;
        brain.playerGorusAlaninda = true;
        game.Hub.GameOver.gameOverZombieStop = runOver;
        game.Step();

        DropTrapOn(game, zombie, tag);

        Assert.Equal(dies, Bursts(game).Any(copy => copy.activeSelf));
        Assert.Equal(dies, Vector3.Distance(zombie.transform.position, brain.Pozisyon[0]) < 1f);
        Assert.Equal(dies, brain.bolgedeDegil);
        if (!dies) return;
        Assert.False(brain.playerTespitEdildi);
        if (runOver) return;
        // It hurries back out to the point it was walking to, and is itself again there.
        Assert.True(game.Play.Game.Host.RunUntil(() => zombie.GetComponent<Platform.Navigation.NavMeshAgent>()!.speed == ThreeKeys.Game.Enemies.Enemy.ReturnSpeed, 30));
        Assert.True(game.RunUntil(() => !brain.bolgedeDegil, 20f));
        Assert.True(Vector3.Distance(zombie.transform.position, brain.Pozisyon[1]) < 1.5f);
    }

    [Fact]
    public void Each_burst_throws_out_its_smoke_and_sound_again_from_the_one_copy_put_away_after_the_last()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        game.PutPlayer(zombie.transform.position + new Vector3(500f, 0f, 0f), controller: false);
        game.Step(10);
        var copies = new HashSet<GameObject>();
        var most = 0;
        for (var death = 0; death < 3; death++)
        {
            DropTrapOn(game, zombie, "diken");

            // Each of the enemy's volumes the trap touched bursts it once.
            var bursting = Bursts(game).Where(copy => copy.activeSelf).ToList();
            Assert.NotEmpty(bursting);
            most = Math.Max(most, bursting.Count);
            foreach (var burst in bursting)
            {
                copies.Add(burst);
                Assert.True(burst.GetComponentInChildren<ParticleSystem>()!.particleCount > 0, $"smoke at burst {death + 1}");
                Assert.True(burst.GetComponent<Platform.Audio.AudioSource>()!.isPlaying, $"sound at burst {death + 1}");
            }
            // A second and a half of real time later the copy is put away.
            game.Step(95);
            Assert.DoesNotContain(Bursts(game), copy => copy.activeSelf);
        }
        Assert.Equal(most, copies.Count);
    }

    /// <summary>A trap volume with the tag over the enemy for three frames, then gone.</summary>
    private static void DropTrapOn(EnemyFixture game, GameObject enemy, string tag)
    {
        var trap = game.World.CreateObject("TrapFixture");
        trap.tag = tag;
        trap.transform.position = enemy.transform.position + new Vector3(0f, 1f, 0f);
        var box = trap.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 3f, 3f);
        game.Step(3);
        game.World.DestroyImmediate(trap);
    }

    private static IEnumerable<GameObject> Bursts(EnemyFixture game)
    {
        foreach (var root in game.World.Roots)
            if (root.gameObject.name == "Patlama(Clone)") yield return root.gameObject;
    }
}
