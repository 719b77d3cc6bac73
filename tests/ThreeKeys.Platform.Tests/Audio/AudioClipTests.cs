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
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, sampleRate));
    }

    [Fact]
    public void The_clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new[] { 0.5f, -0.5f };
        var clip = AudioClip.Create("tone", samples, 1, 2);
        samples[0] = 1f;
        Assert.Equal(0.5f, clip.Samples.Span[0]);
    }
}
