using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>
/// Sounds of the turning and swinging traps, each played once per pass of a moving part. A whoosh is loudest at
/// its peak time, so it is started that long before the part sweeps by at its fastest.
/// </summary>
public static class SwingSounds
{
    public const float SharpPeak = 0.2f;
    public const float HeavyPeak = 0.32f;
    public const float CreakPeak = 0.36f;

    /// <summary>A blade or an axe cutting the air: a narrow band of noise that rises in pitch to its peak and falls after.</summary>
    public static float[] SharpWhoosh() => Whoosh(601, 0.55f, SharpPeak, 0.08f, 0.13f, 900f, 3200f, 2.6f, 0f);

    /// <summary>A log, a mace or a hammer going by: a deep, broad rush of air with a low rumble under it.</summary>
    public static float[] HeavyWhoosh() => Whoosh(602, 0.8f, HeavyPeak, 0.13f, 0.2f, 200f, 700f, 1.7f, 0.6f);

    /// <summary>An axle turning under load: a stick-slip groan whose judder speeds up and slows again.</summary>
    public static float[] Creak()
    {
        var noise = new Noise(603);
        var buffer = Pcm.Buffer(0.75f);
        var wood = new ResonantFilter(480f, 14f);
        var iron = new ResonantFilter(1230f, 10f);
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The clicks crowd in as the groan swells, so it is loudest a little after the swell's top.
            var swell = Bell(t, CreakPeak - 0.06f, 0.16f, 0.22f);
            // Each slip is a click; the clicks come faster as the groan swells.
            phase += (16f + 34f * swell) * Pcm.SampleTime * (1f + 0.15f * noise.White());
            var click = 0f;
            if (phase >= 1f)
            {
                phase -= 1f;
                click = 1f + 0.3f * noise.White();
            }
            wood.Process(click + noise.White() * 0.02f);
            iron.Process(click);
            buffer[i] = swell * (wood.BandPass * 1.2f + iron.BandPass * 0.5f);
        }
        return Mixing.Finish(buffer, 0.5f);
    }

    /// <summary>Iron meeting its stop: a dull thud with a short ring.</summary>
    public static float[] Clank()
    {
        var noise = new Noise(604);
        var buffer = Pcm.Buffer(0.45f);
        var thud = new OnePoleLowPass(260f);
        var body = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = thud.Process(noise.White()) * 4f * Envelopes.Percussive(t, 0.002f, 0.03f)
                        + 0.7f * SineTable.Sin(body.Next(95f)) * Envelopes.Percussive(t, 0.002f, 0.09f);
        }
        Tones.AddBell(buffer, 0.004f, 610f, 0.35f, 0.12f);
        Tones.AddBell(buffer, 0.004f, 1490f, 0.18f, 0.06f);
        return Mixing.Finish(buffer, 0.65f);
    }

    private static float[] Whoosh(int seed, float length, float peak, float rise, float fall, float low, float high, float q, float rumble)
    {
        var noise = new Noise(seed);
        var buffer = Pcm.Buffer(length);
        var air = new ResonantFilter(low, q);
        var under = new OnePoleLowPass(120f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var env = Bell(t, peak, rise, fall);
            if ((i & 15) == 0) air.Set(low + (high - low) * env, q);
            var white = noise.White();
            air.Process(white);
            buffer[i] = env * (air.BandPass + rumble * under.Process(white) * 3f);
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>0 to 1 and back: a rounded swell peaking at <paramref name="peak"/>, rising and falling over the given widths.</summary>
    private static float Bell(float t, float peak, float rise, float fall)
    {
        var x = (t - peak) / (t < peak ? rise : fall);
        return MathF.Exp(-x * x);
    }
}
