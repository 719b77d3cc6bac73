namespace ThreeKeys.Platform.Audio;

/// <summary>
/// A sound as PCM: interleaved float samples in [-1, 1], one or two channels. A clip made from a generator makes its
/// samples when they are first needed (played or measured), once, on whichever thread asks first.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    private AudioClip(string name, Func<float[]> samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = new Lazy<float[]>(samples, LazyThreadSafetyMode.ExecutionAndPublication);
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Makes a clip from a copy of the samples.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(samples, channels, sampleRate);
        var copy = (float[])samples.Clone();
        return new AudioClip(name, () => copy, channels, sampleRate);
    }

    /// <summary>Makes a clip whose samples the generator makes when they are first needed.</summary>
    public static AudioClip Generated(string name, Func<float[]> generate, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(generate);
        Check([], channels, sampleRate);
        return new AudioClip(name, () =>
        {
            var samples = generate();
            Check(samples, channels, sampleRate);
            return samples;
        }, channels, sampleRate);
    }

    private static void Check(float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public ReadOnlyMemory<float> Samples => _samples.Value;
    /// <summary>Whether the samples are made yet.</summary>
    public bool IsMade => _samples.IsValueCreated;
    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Make() => _ = _samples.Value;
    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Value.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
