/*
 * Checks how an AudioClip is made from samples, either at once with Create or later with
 * Generated. The Create tests cover length, refused input, copying and the conversion to 16 bits.
 * The Generated tests cover when the sample function runs, how often, and at which moment a bad
 * setting or a wrong sample count is reported.
 */
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Platform.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 8, 8, 2f)]
    [InlineData(2, 8, 4, 1f)]
    [InlineData(2, 0, 0, 0f)]
    public void Length_follows_frames_and_sample_rate(int channels, int sampleCount, int expectedFrames, float expectedLength)
    {
        // At 4 frames a second, 8 samples in 2 channels are 4 frames and last 1 s. No samples at
        // all is valid and gives length 0.
        var clip = AudioClip.Create("tone", new float[sampleCount], channels, 4);
        Assert.Equal(expectedFrames, clip.FrameCount);
        Assert.Equal(expectedLength, clip.Length);
    }

    [Theory]
    [InlineData(3, 6, 8000)]
    [InlineData(0, 6, 8000)]
    [InlineData(2, 5, 8000)]
    [InlineData(1, 6, 0)]
    public void Malformed_sample_data_is_refused(int channels, int sampleCount, int sampleRate)
    {
        // The cases are too many channels, none, 5 samples that do not divide into 2 channels, and
        // a rate of zero.
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, sampleRate));
    }

    [Fact]
    public void The_clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new[] { 0.5f, -0.5f };
        var clip = AudioClip.Create("tone", samples, 1, 2);
        samples[0] = 1f;
        Assert.Equal(0.5f, clip.ToFloats()[0], 4);
    }

    [Fact]
    public void Samples_are_kept_as_16_bit_and_held_at_full_scale()
    {
        // Values are held to ±1, scaled by 32767 and rounded: 0.5 becomes 16383.5 and then 16384,
        // the last value is 0.75 and becomes 1, and −3 stops at −32767.
        var clip = AudioClip.Create("tone", [0f, 0.5f, -1f, 2f, -3f, 1e-6f, 0.25f / short.MaxValue * 3f], 1, 8);
        Assert.Equal([0, 16384, -32767, 32767, -32767, 0, 1], clip.Pcm.ToArray());
        var back = clip.ToFloats();
        Assert.Equal(1f, back[3]);
        Assert.Equal(0.5f, back[1], 1f / short.MaxValue);
    }

    [Fact]
    public void A_generated_clip_makes_its_samples_once_when_first_needed_whichever_thread_asks()
    {
        var calls = 0;
        var clip = AudioClip.Generated("tone", () =>
        {
            Interlocked.Increment(ref calls);
            // The pause keeps the first call running while other threads arrive. Half of them call
            // Make and half read FrameCount, which also has to wait for the samples.
            Thread.Sleep(20);
            return [0.25f, -0.25f, 0.5f, -0.5f];
        }, 2, 4);
        Assert.False(clip.IsMade);
        Assert.Equal(0, calls);

        Parallel.For(0, 8, i => { if (i % 2 == 0) clip.Make(); else Assert.Equal(2, clip.FrameCount); });

        Assert.Equal(1, calls);
        Assert.True(clip.IsMade);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(-0.5f, clip.ToFloats()[3], 4);
    }

    [Theory]
    [InlineData(3, 6, 8000, true)]
    [InlineData(1, 6, 0, true)]
    [InlineData(2, 5, 8000, false)]
    public void A_generated_clip_refuses_bad_settings_at_once_and_bad_samples_when_they_are_made(int channels, int sampleCount, int sampleRate, bool atOnce)
    {
        AudioClip Make() => AudioClip.Generated("bad", () => new float[sampleCount], channels, sampleRate);
        if (atOnce)
        {
            Assert.ThrowsAny<ArgumentException>(Make);
            return;
        }
        // Five samples for two channels cannot be noticed until the function has run, which
        // reading FrameCount brings about.
        var clip = Make();
        Assert.ThrowsAny<ArgumentException>(() => clip.FrameCount);
    }

    [Fact]
    public void A_clip_of_known_length_tells_it_without_making_its_samples_and_fails_when_made_to_another_length()
    {
        // The promised 8 frames at 4 a second give 2 s without running the function. It then
        // returns 6, so making the clip fails with an error that names it.
        var clip = AudioClip.Generated("loop", () => new float[6], 1, 4, frames: 8);
        Assert.Equal(2f, clip.Length);
        Assert.False(clip.IsMade);
        var error = Assert.Throws<InvalidOperationException>(() => clip.Make());
        Assert.Contains("loop", error.Message);
    }
}
