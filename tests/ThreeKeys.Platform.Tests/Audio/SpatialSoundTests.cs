/*
 * Checks how loud and on which side a positioned source is heard. The constructor puts a listener
 * at the origin and sets up the fixture's source, then a test places the speaker, plays, steps the
 * world once and reads the voice settings that reached the recorded output. Settings are read
 * after a step because a change of position, rotation or listener is looked for in the output of
 * the step that follows it. The pan to left and right gain conversion is tested directly, without
 * a world.
 */
using System.Numerics;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Platform.Tests.Audio;

/// <summary>Positioned sources are heard from the listener: quieter with distance, from their side, flat without a listener.</summary>
public class SpatialSoundTests
{
    private readonly AudioFixture _f = new();
    private readonly GameObject _ears;

    /// <summary>
    /// The clip is long and looping so that its voice is still there after several steps. A blend
    /// of 1 makes the sound fully positioned, and a minimum distance of 10 gives round volumes: 10
    /// / 20 is 0.5.
    /// </summary>
    public SpatialSoundTests()
    {
        _ears = _f.World.CreateObject("Ears");
        _ears.AddComponent<AudioListener>();
        _f.Source.clip = AudioFixture.Clip("long", 10f);
        _f.Source.loop = true;
        _f.Source.spatialBlend = 1f;
        _f.Source.minDistance = 10f;
        _f.Source.maxDistance = 100f;
    }

    /// <summary>
    /// Fails unless exactly one voice is sounding, so a lost or doubled voice shows up here as
    /// well.
    /// </summary>
    private VoiceSettings Heard() => Assert.Single(_f.Output.Voices).Settings;

    // where the source is from the listener (which looks along +Z), the volume heard, the pan
    public static TheoryData<Vector3, float, float> Places => new()
    {
        { new Vector3(0f, 0f, 5f), 1f, 0f },
        { new Vector3(-10f, 0f, 0f), 1f, -1f },
        { new Vector3(20f, 0f, 0f), 0.5f, 1f },
        { new Vector3(0f, 0f, -40f), 0.25f, 0f },
        { new Vector3(-30f, 0f, 40f), 0.2f, -0.6f },
        // the last quarter fades out: half way through it, half of min / distance
        { new Vector3(0f, 0f, 87.5f), 10f / 87.5f * 0.5f, 0f },
        { new Vector3(0f, 0f, 100f), 0f, 0f },
        { new Vector3(0.5f, 0f, 0f), 1f, 0.5f },
    };

    /// <summary>
    /// Volume is minDistance / distance, held at 1 inside minDistance, and pan is the sideways
    /// share of the distance: (-30, 0, 40) lies 50 away, giving 10 / 50 = 0.2 and -30 / 50 = -0.6.
    /// Very close sources are panned less, so 0.5 to the right gives 0.5 and not 1. The fade covers
    /// 75 to 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_positioned_source_is_heard_by_its_distance_and_side(Vector3 offset, float volume, float pan)
    {
        _f.Speaker.transform.position = offset;
        _f.Source.Play();
        _f.Step();

        Assert.Equal(volume, Heard().Volume, 4);
        Assert.Equal(pan, Heard().Pan, 4);
    }

    [Fact]
    public void Turning_the_listener_moves_the_sound_to_the_other_ear_and_a_moving_source_is_followed()
    {
        _f.Speaker.transform.position = new Vector3(-10f, 0f, 0f);
        _f.Source.Play();
        _f.Step();
        Assert.Equal(-1f, Heard().Pan, 4);

        // After a half turn the listener looks along -Z, so the source at -X is now on its right.
        _ears.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        _f.Step();
        Assert.Equal(1f, Heard().Pan, 4);

        // Straight behind the turned listener: no pan, and 10 / 20 = 0.5.
        _f.Speaker.transform.position = new Vector3(0f, 0f, 20f);
        _f.Step();
        Assert.Equal((0.5f, 0f), (Heard().Volume, Heard().Pan), new ToleranceComparer());
    }

    /// <summary>
    /// At distance 20 the positioned volume is 0.5. A blend of 0.5 lies halfway between flat 1 and
    /// that, 0.75, which scales the source volume of 0.8, and the full left pan is halved too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0f)]
    [InlineData(0.5f, 0.8f * 0.75f, -0.5f)]
    public void The_spatial_blend_mixes_the_flat_sound_with_the_positioned_one(float blend, float volume, float pan)
    {
        _f.Source.spatialBlend = blend;
        _f.Source.volume = 0.8f;
        _f.Speaker.transform.position = new Vector3(-20f, 0f, 0f);
        _f.Source.Play();
        _f.Step();

        Assert.Equal(volume, Heard().Volume, 4);
        Assert.Equal(pan, Heard().Pan, 4);
    }

    [Fact]
    public void Without_a_listener_on_every_source_is_heard_flat_and_the_last_one_switched_on_counts()
    {
        _f.Speaker.transform.position = new Vector3(40f, 0f, 0f);
        _ears.SetActive(false);
        _f.Source.Play();
        _f.Step();
        Assert.Equal((1f, 0f), (Heard().Volume, Heard().Pan), new ToleranceComparer());

        // The second listener is 10 from the source and would give volume 1. The first is switched
        // on later and is 40 away, so 0.25 shows that it took over.
        var second = _f.World.CreateObject("Second ears");
        second.transform.position = new Vector3(40f, 0f, -10f);
        second.AddComponent<AudioListener>();
        _ears.SetActive(true);
        _f.Step();
        Assert.Equal(0.25f, Heard().Volume, 4);

        // The second listener is still on and takes over again, at volume 1.
        _ears.SetActive(false);
        _f.Step();
        Assert.Equal(1f, Heard().Volume, 4);
    }

    /// <summary>
    /// The shot's own scale of 0.5 multiplies the distance volume of 10 / 20, giving 0.25.
    /// </summary>
    [Fact]
    public void One_shots_are_heard_from_their_source()
    {
        _f.Speaker.transform.position = new Vector3(20f, 0f, 0f);
        _f.Source.PlayOneShot(AudioFixture.Clip("shot", 1f), 0.5f);
        _f.Step();

        Assert.Equal((0.25f, 1f), (Heard().Volume, Heard().Pan), new ToleranceComparer());
    }

    /// <summary>
    /// A pan of -0.25 leaves the left at 1 and lowers the right to 0.75. Values beyond 1 act as 1,
    /// so 3 silences the left without going negative.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(3f, 0f, 1f)]
    public void The_pan_takes_the_far_side_down_and_keeps_the_near_one_whole(float pan, float left, float right) =>
        Assert.Equal((left, right), SpatialSound.Balance(pan));

    /// <summary>
    /// Compares volume and pan together within 1e-4. The constant hash keeps equal pairs on equal
    /// hashes, which a hash of the raw floats could not do.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        public int GetHashCode((float, float) obj) => 0;
    }
}
