namespace ThreeKeys.Platform.Audio;

/// <summary>
/// A sound as 16-bit PCM: interleaved samples, one or two channels, made from floats in [-1, 1] (louder is held at
/// full scale). A clip made from a generator makes its samples when they are first needed (played or measured), once,
/// on whichever thread asks first. One whose length is given tells it without making its samples, so it can be
/// made when first played, on a worker (<see cref="MakeSoon"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a float sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<short[]> _samples;
    private readonly int? _frames;
    private int _makingSoon;

    private AudioClip(string name, Func<short[]> samples, int channels, int sampleRate, int? frames = null)
    {
        Name = name;
        _samples = new Lazy<short[]>(samples, LazyThreadSafetyMode.ExecutionAndPublication);
        Channels = channels;
        SampleRate = sampleRate;
        _frames = frames;
    }

    /// <summary>Makes a clip from the samples, kept as its own 16-bit copy.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(samples, channels, sampleRate);
        var pcm = ToPcm(samples);
        return new AudioClip(name, () => pcm, channels, sampleRate);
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
            return ToPcm(samples);
        }, channels, sampleRate);
    }

    /// <summary>
    /// Makes a clip of a known number of frames whose samples the generator makes when they are first needed; its length
    /// is known before. A generator that gives another length fails when it is made.
    /// </summary>
    public static AudioClip Generated(string name, Func<float[]> generate, int channels, int sampleRate, int frames)
    {
        ArgumentNullException.ThrowIfNull(generate);
        Check([], channels, sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, () =>
        {
            var samples = generate();
            Check(samples, channels, sampleRate);
            if (samples.Length != frames * channels)
                throw new InvalidOperationException($"The sound {name} was made {samples.Length / channels} frames long, not {frames}.");
            return ToPcm(samples);
        }, channels, sampleRate, frames);
    }

    private static void Check(float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        return pcm;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>The samples as stored: a float sample f is f × <see cref="FullScale"/>.</summary>
    public ReadOnlySpan<short> Pcm => _samples.Value;
    /// <summary>Whether the samples are made yet.</summary>
    public bool IsMade => _samples.IsValueCreated;
    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Make() => _ = _samples.Value;

    /// <summary>Starts making the samples on a worker thread unless they are made or being made; returns at once.</summary>
    public void MakeSoon()
    {
        if (IsMade || Interlocked.Exchange(ref _makingSoon, 1) == 1) return;
        _ = Task.Run(Make);
    }

    /// <summary>Samples per channel; known without making them when the clip was given its length.</summary>
    public int FrameCount => _frames ?? _samples.Value.Length / Channels;
    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A copy of the samples as floats in [-1, 1], for measuring a sound.</summary>
    public float[] ToFloats()
    {
        var pcm = _samples.Value;
        var samples = new float[pcm.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    public override string ToString() => Name;
}
