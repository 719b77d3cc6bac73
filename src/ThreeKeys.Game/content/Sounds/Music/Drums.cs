/*
 * Renders single drum hits that the landscape tunes pass around as delegates, each paired with a
 * step pattern and a level. All methods therefore keep one signature, a Noise in and a new sample
 * buffer out, even where the noise goes unused. Each fills its buffer sample by sample, shaping
 * tone or filtered noise with a decaying or swelling envelope, and ends in Mixing.FadeEdges.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>Soft percussion: each renders one hit.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every hit has the one shape the tunes hold; not all use the noise.")]
public static class Drums
{
    /// <summary>
    /// A sine whose pitch drops from 115 Hz towards 48 Hz, which gives the thud its punch. The
    /// phase is accumulated in a Phasor because the frequency changes with every sample. The noise
    /// is not touched.
    /// </summary>
    public static float[] Kick(Noise noise)
    {
        var buffer = Pcm.Buffer(0.35f);
        var phasor = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = SineTable.Sin(phasor.Next(Sweep.Exponential(115f, 48f, t, 0.08f))) * Envelopes.Percussive(t, 0.002f, 0.1f);
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>A soft clap-snare: a band of noise over a short body tone.</summary>
    public static float[] Snare(Noise noise)
    {
        var buffer = Pcm.Buffer(0.2f);
        var band = new ResonantFilter(1900f, 0.9f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            band.Process(noise.White());
            // The body stays at 200 Hz, so its phase can be taken straight from t without a
            // Phasor. It has the shorter decay, 0.03 against 0.04, leaving the noise to form the
            // tail.
            buffer[i] = band.BandPass * Envelopes.Percussive(t, 0.001f, 0.04f) * 1.2f
                        + 0.4f * SineTable.Sin(200.0 * t) * Envelopes.Percussive(t, 0.001f, 0.03f);
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>
    /// High-passed noise under a swell instead of a sharp attack, which sets it apart from Hat. The
    /// 0.06 s swell fits inside the 0.07 s buffer.
    /// </summary>
    public static float[] Shaker(Noise noise)
    {
        var buffer = Pcm.Buffer(0.07f);
        var high = new OnePoleHighPass(5000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = high.Process(noise.White()) * Envelopes.Bump(t, 0.06f);
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>A brushed hat: airy noise, short.</summary>
    public static float[] Hat(Noise noise)
    {
        var buffer = Pcm.Buffer(0.06f);
        var high = new OnePoleHighPass(7000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = high.Process(noise.White()) * Envelopes.Percussive(t, 0.001f, 0.012f);
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>A hollow wood block: the clip-clop of a horse in the canyon.</summary>
    public static float[] WoodBlock(Noise noise)
    {
        var buffer = Pcm.Buffer(0.08f);
        var body = new ResonantFilter(1100f, 8f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // Noise strikes the resonator for the first 20 samples only, under a millisecond at
            // 22050 Hz. After that it must still be fed zeros, since processing is what lets it
            // ring on at its own pitch.
            body.Process(i < 20 ? noise.White() : 0f);
            buffer[i] = body.BandPass * MathF.Exp(-t / 0.02f) * 2f + 0.3f * SineTable.Sin(850.0 * t) * Envelopes.Percussive(t, 0.001f, 0.015f);
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>The deep stroke of a goblet drum.</summary>
    public static float[] HandDrumLow(Noise noise)
    {
        var buffer = Pcm.Buffer(0.4f);
        var phasor = new Phasor();
        var thump = new OnePoleLowPass(500f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The tone glides only from 105 Hz towards 78 Hz, less than the kick, and so keeps
            // more of a pitch. Low-passed noise with a far shorter decay adds the slap of the hand
            // at the onset.
            buffer[i] = SineTable.Sin(phasor.Next(Sweep.Exponential(105f, 78f, t, 0.1f))) * Envelopes.Percussive(t, 0.002f, 0.14f)
                        + thump.Process(noise.White()) * Envelopes.Percussive(t, 0.001f, 0.015f) * 2f;
        }
        return Mixing.FadeEdges(buffer);
    }

    /// <summary>The sharp rim stroke of a goblet drum.</summary>
    public static float[] HandDrumHigh(Noise noise)
    {
        var buffer = Pcm.Buffer(0.12f);
        var ring = new ResonantFilter(750f, 3f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            ring.Process(noise.White());
            // The noise feeds the filter for the whole hit, unlike in WoodBlock, so the envelope
            // rather than the filter's ringing sets how fast it dies away. A steady 430 Hz sine
            // gives it pitch.
            buffer[i] = ring.BandPass * Envelopes.Percussive(t, 0.001f, 0.025f) * 1.5f
                        + 0.4f * SineTable.Sin(430.0 * t) * Envelopes.Percussive(t, 0.001f, 0.03f);
        }
        return Mixing.FadeEdges(buffer);
    }
}
