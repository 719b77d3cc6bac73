/*
 * Checks trap volume settings, footstep copies and the marker arrow's motion, mostly in small
 * worlds built by hand. The volume tests write a stored setting, step the world and then read the
 * audio source, since a new value is picked up only as time runs. The footstep test brings one
 * ground object at a time to a still foot and looks for a new copy of a step template. The marker
 * tests share Bob, which records the arrow's height after each step.
 */
using System.Numerics;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>Trap sounds follow the player's volume settings; footsteps on grass and sand; the bobbing marker arrow.</summary>
public sealed class TrapSoundAndMarkerTests
{
    [Fact]
    public void Spike_sound_follows_the_spike_volume_within_a_second_is_silent_at_0_and_waits_while_time_stands_still()
    {
        var bench = new TrapBench("ZeminDiken");
        var source = bench.Trap.GetComponentInChildren<AudioSource>()!;
        var settings = bench.World.Services.Settings;
        var before = source.volume;
        // These two keys belong to other categories. Forty frames is longer than the 33 allowed
        // below for a real change, so an unchanged volume shows that they are ignored.
        settings.SetFloat("dikenOkSes", 0.2f);
        settings.SetFloat("wizard", 0.3f);
        bench.Frames(40);
        Assert.Equal(before, source.volume);

        settings.SetFloat("dikenSes", 0.4f);
        bench.Frames(33);
        Assert.Equal(0.4f, source.volume);

        settings.SetFloat("dikenSes", 0f);
        bench.Frames(33);
        Assert.Equal(0f, source.volume);

        bench.World.Time.timeScale = 0f;
        settings.SetFloat("dikenSes", 0.9f);
        // About three times the wait that was enough before, yet the stored 0.9 must not arrive
        // until time runs again.
        bench.Frames(100);
        Assert.Equal(0f, source.volume);
        bench.World.Time.timeScale = 1f;
        bench.Frames(33);
        Assert.Equal(0.9f, source.volume);
    }

    [Theory]
    [InlineData(TuzakSesAyarlari.SpikesAndArrows, "dikenOkSes")]
    [InlineData(TuzakSesAyarlari.Spikes, "dikenSes")]
    [InlineData(TuzakSesAyarlari.WizardShots, "wizard")]
    [InlineData("Wizard", null)]
    [InlineData("", null)]
    public void Each_category_reads_its_own_key_and_any_other_leaves_the_volume_alone(string category, string? key)
    {
        using var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        // All three keys start at 0.1 and only the expected one is raised to 0.35, so reading the
        // wrong key would show as 0.1. An unknown category must keep the source's own 0.8.
        foreach (var k in new[] { "dikenOkSes", "dikenSes", "wizard" }) world.Services.Settings.SetFloat(k, 0.1f);
        if (key is not null) world.Services.Settings.SetFloat(key, 0.35f);
        var speaker = world.CreateObject("Speaker");
        var source = speaker.AddComponent<AudioSource>();
        source.volume = 0.8f;
        speaker.AddComponent<TuzakSesAyarlari>().secilenAktifSes = category;
        // A single short step is enough here: the first read must not wait out the interval that
        // later changes may take.
        world.Step(0.02f);
        Assert.Equal(key is null ? 0.8f : 0.35f, source.volume);
    }

    [Fact]
    public void A_wizards_fireball_is_heard_at_the_wizard_shot_volume()
    {
        using var game = new Support.GameFixture(settings => settings.SetFloat("wizard", 0.25f));
        // Objects with a particle system can carry the same sound category, so they are filtered
        // out to leave the fireballs. Inactive objects are searched as well.
        var flights = game.World.FindObjectsOfType<TuzakSesAyarlari>(includeInactive: true)
            .Where(sound => sound.secilenAktifSes == TuzakSesAyarlari.WizardShots && sound.GetComponent<ThreeKeys.Platform.Rendering.ParticleSystem>() is null).ToList();
        Assert.Equal(2, flights.Count);
        var copy = game.World.Instantiate(flights[0].gameObject);
        game.Host.Step(2);
        Assert.Equal(0.25f, copy.GetComponent<AudioSource>()!.volume);
        Assert.Equal(1f, copy.GetComponent<AudioSource>()!.spatialBlend);
    }

    // tags of the objects met one after another, and after which contacts a step sounds (0 the first template, 1 the second)
    public static TheoryData<string[], int[]> Contacts => new()
    {
        { ["grassand", "grassand", "grassand", "grassand", "grassand", "grassand"], [-1, 0, -1, 1, -1, 0] },
        { ["grassand", "Untagged", "stone", "grassand", "lake", "grassand", "grassand"], [-1, -1, -1, 0, -1, -1, 1] },
    };

    /// <summary>
    /// Only grassand contacts advance the count, and others neither advance nor reset it. In the
    /// second row the grassand contacts are at indexes 0, 3, 5 and 6, so the second one sounds
    /// template 0 at index 3 and the fourth sounds template 1 at index 6. The first row's sixth
    /// contact shows the cycle starting over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contacts))]
    public void Footsteps_sound_at_the_second_and_fourth_meeting_with_grass_or_sand(string[] tags, int[] sounds)
    {
        using var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var templates = world.CreateObject("Templates");
        // The templates hang under an inactive parent, so they are not live in the world
        // themselves, while their own activeSelf stays on for the copies.
        templates.SetActive(false);
        var steps = new[] { world.CreateObject("StepA", templates.transform), world.CreateObject("StepB", templates.transform) };
        var foot = world.CreateObject("Foot");
        // A place away from the origin and a quarter turn make the later position and rotation
        // checks fail for a copy left at its defaults.
        foot.transform.position = new Vector3(3f, 0.2f, 7f);
        foot.transform.localRotation = Rotations.Euler(0f, 90f, 0f);
        var body = foot.AddComponent<Rigidbody>();
        // Kinematic, so that gravity and contacts do not move the foot between grounds.
        body.isKinematic = true;
        var volume = foot.AddComponent<SphereCollider>();
        volume.radius = 0.3f;
        volume.isTrigger = true;
        foot.AddComponent<AyakSesi>().ayakSesi = steps;
        world.Step(0.02f);

        for (var i = 0; i < tags.Length; i++)
        {
            var ground = world.CreateObject("Ground" + i);
            ground.tag = tags[i];
            ground.transform.position = foot.transform.position;
            ground.AddComponent<BoxCollider>().size = new Vector3(4f, 0.2f, 4f);
            var before = world.FindObjectsOfType<Transform>().Count(t => t.name.StartsWith("Step", StringComparison.Ordinal) && t.gameObject.activeSelf);
            world.Step(0.02f);
            var made = world.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("Step", StringComparison.Ordinal) && t.gameObject.activeSelf).ToList();
            if (sounds[i] < 0)
            {
                Assert.Equal(before, made.Count);
            }
            else
            {
                // Skipping the earlier count relies on the search listing older copies first, so
                // that what remains is the one made in this step.
                var copy = Assert.Single(made.Skip(before));
                Assert.StartsWith(steps[sounds[i]].name, copy.name, StringComparison.Ordinal);
                Assert.Equal(foot.transform.position, copy.position);
                Assert.Equal(foot.transform.localRotation, copy.rotation);
            }
            // The ground is removed and a step run without it, so the old contact is over before
            // the next ground arrives and counts as a new meeting.
            world.DestroyImmediate(ground);
            world.Step(0.02f);
        }
    }

    [Fact]
    public void The_marker_rises_five_units_in_a_second_and_falls_back_in_the_next_without_drifting()
    {
        var (world, arrow, heights) = Bob(0.02f, 303);
        using var _ = world;

        // Entry i is the height after i + 1 steps. At 0.02 s a step moves 0.1, so fifty steps up
        // from 10 reach 15 at index 49.
        Assert.Equal(10.1f, heights[0], 4);
        Assert.Equal(15f, heights[49], 3);
        Assert.Equal(14.9f, heights[50], 3);
        Assert.Equal(10f, heights[99], 3);
        // Past 2 s the clock starts again, with no move in that step.
        Assert.Equal(heights[99], heights[100], 4);
        Assert.Equal(10.1f, heights[101], 3);
        // A full cycle is 101 steps: fifty up, fifty down and one that only restarts the clock.
        // Three cycles make 303 steps, so index 302 must be back at 10.
        Assert.Equal(10f, heights[302], 3);
        Assert.Equal(new Vector2(2f, 4f), new Vector2(arrow.transform.position.X, arrow.transform.position.Z));
    }

    [Fact]
    public void At_exactly_one_second_the_marker_already_moves_down_and_a_long_step_moves_it_a_whole_unit()
    {
        // A quarter second is exact in binary, so the clock lands on 1 and 2 without rounding.
        // Five units a second would give 1.25 a step, but the expected heights change by at most
        // 1. With three steps up and five down, the arrow ends this cycle two units lower, at 8.
        var (world, _, heights) = Bob(0.25f, 10);
        using var _ = world;
        // Up at 0.25, 0.5 and 0.75 s; down from 1 s to 2 s inclusive; at 2.25 s the clock starts again.
        Assert.Equal(new[] { 11f, 12f, 13f, 12f, 11f, 10f, 9f, 8f, 8f, 9f }, heights);
    }

    /// <summary>
    /// Returns the world undisposed because callers still read the arrow; they must dispose it.
    /// </summary>
    private static (World World, GameObject Arrow, List<float> Heights) Bob(float step, int steps)
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        // The fixed step is made equal to the step passed to the world, so that each recorded
        // height stands for one move of the arrow.
        world.Time.fixedDeltaTime = step;
        var arrow = world.CreateObject("Arrow");
        arrow.transform.position = new Vector3(2f, 10f, 4f);
        arrow.AddComponent<IsaretOkuHareket>();
        var heights = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            world.Step(step);
            heights.Add(arrow.transform.position.Y);
        }
        return (world, arrow, heights);
    }
}
