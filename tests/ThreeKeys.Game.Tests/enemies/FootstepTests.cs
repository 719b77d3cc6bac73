/*
 * Checks what a patrolling zombie sounds like: its two footstep sources against the player's
 * distance and the effects slider, and the step sounds put out on tagged ground. Both tests shut
 * the zombie's eyes and place the player relative to its second patrol point. Sounds are detected
 * by polling inside the RunUntil condition, comparing each poll with the one before.
 */
using System.Numerics;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Tests.Enemies;

public class FootstepTests
{
    [Fact]
    public void A_walking_zombie_is_heard_only_within_reach_quieter_further_off_and_not_with_the_effects_down()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        EnemyFixture.Eyes(zombie).enabled = false;
        var brain = EnemyFixture.Brain(zombie);
        var steps = zombie.transform.GetChild(Enemy.FootstepsChild);
        var a = steps.GetChild(0).GetComponent<AudioSource>()!;
        var b = steps.GetChild(1).GetComponent<AudioSource>()!;
        var full = a.volume;

        // Waits for a change from silence to sound. A step already playing at the call does not
        // count, and the two sources are read as one signal, so an overlap between them is no new
        // start.
        bool StepStarts(float seconds)
        {
            var was = a.isPlaying || b.isPlaying;
            return game.RunUntil(() =>
            {
                var now = a.isPlaying || b.isPlaying;
                var started = now && !was;
                was = now;
                return started;
            }, seconds);
        }

        game.PutPlayer(brain.Pozisyon[1] + new Vector3(300f, 0f, 0f), controller: false);
        Assert.False(StepStarts(8f));

        game.PutPlayer(brain.Pozisyon[1] + new Vector3(0f, 0f, 15f), controller: false);
        Assert.True(StepStarts(10f));
        var heard = a.isPlaying ? a.volume : b.volume;
        // The ceiling falls in a straight line with distance, with half a unit of slack. For a
        // reach of 30 and a distance of 15.5 it would be half the full volume plus 0.01; below 0.5
        // units the maximum keeps it at full.
        Assert.InRange(heard, 0.01f, full * (1f - MathF.Max(0f, brain.playerMesafe - 0.5f) / Enemy.HearingDistance) + 0.01f);
        Assert.False(brain.playerTespitEdildi);

        // The value changes without the slider's change event, so the silence has to come from the
        // value being read.
        game.Hub.Settings.sliderEffect[^1].SetValueWithoutNotify(0f);
        game.RunFor(0.5f);
        Assert.False(StepStarts(6f));
    }
}

public class GrassStepTests
{
    [Fact]
    public void A_walking_zombie_crunches_on_grass_and_sand_at_its_feet_and_not_on_stone()
    {
        using var game = new EnemyFixture(10);
        var zombie = game.Zombie(0);
        EnemyFixture.Eyes(zombie).enabled = false;
        var brain = EnemyFixture.Brain(zombie);
        game.PutPlayer(brain.Pozisyon[1] + new Vector3(300f, 0f, 0f), controller: false);

        // A crunch is a step sound's copy put out (made or taken from its pool), heard where the foot is.
        int Crunches(float seconds)
        {
            // Holds the objects seen at the previous poll. A pooled copy counts again only after a
            // poll in which it was absent.
            var sounding = new HashSet<ThreeKeys.Platform.GameObject>();
            var crunches = 0;
            game.RunUntil(() =>
            {
                var now = new HashSet<ThreeKeys.Platform.GameObject>();
                foreach (var step in game.World.FindObjectsOfType<ThreeKeys.Game.LevelFlow.YokEt>())
                {
                    if (!step.name.StartsWith("GrassStep", StringComparison.Ordinal)) continue;
                    now.Add(step.gameObject);
                    if (sounding.Contains(step.gameObject)) continue;
                    crunches++;
                    Assert.True(step.GetComponent<AudioSource>()!.isPlaying, "heard");
                    Assert.True(Vector3.Distance(step.transform.position, zombie.transform.position) < 3f, "at its feet");
                }
                sounding = now;
                // Never satisfied, so the run lasts the whole time asked for.
                return false;
            }, seconds);
            return crunches;
        }

        // The baseline on the level's own floor, taken before any grass exists.
        Assert.Equal(0, Crunches(3f));

        var grass = game.World.CreateObject("Grass");
        grass.tag = "grassand";
        grass.layer = ThreeKeys.Game.Content.Mazes.MazesRoot.MazeLayer;
        grass.transform.position = zombie.transform.position;
        var box = grass.AddComponent<ThreeKeys.Platform.Physics.BoxCollider>();
        // Half the height of 0.2 above a centre at -0.1 puts the top face exactly at the zombie's
        // own height.
        box.center = new Vector3(0f, -0.1f, 0f);
        box.size = new Vector3(400f, 0.2f, 400f);
        var walked = zombie.transform.position;
        var crunches = Crunches(4f);
        // Without this, a zombie standing still could make the crunch count meaningless.
        Assert.True(Vector3.Distance(walked, zombie.transform.position) > 5f, "it walked");
        Assert.InRange(crunches, 3, 16);
    }
}
