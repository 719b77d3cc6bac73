using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>A pitched voice: renders one note held for <c>seconds</c>, plus whatever rings after it.</summary>
public delegate float[] Instrument(Noise noise, float frequency, float seconds);

/// <summary>The pitched voices of the landscape tunes.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every voice has the Instrument shape; not all use the noise or the length.")]
public static class Instruments
{
    /// <summary>Marimba-like bar: a round fundamental with a quick woody overtone.</summary>
    public static float[] Mallet(Noise noise, float frequency, float seconds)
    {
        var buffer = Pcm.Buffer(MathF.Min(seconds + 0.4f, 1.4f));
        var overtone = frequency * 3.93f < Pcm.SampleRate * 0.45f ? 0.3f : 0f;
        var body = new Decay(0.3f);
        var knock = new Decay(0.04f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var p = (double)frequency * i * Pcm.SampleTime;
            buffer[i] = body.Next() * SineTable.Sin(p) + overtone * knock.Next() * SineTable.Sin(3.93 * p);
        }
        return Mixing.FadeEdges(buffer, 0.001f, 0.05f);
    }

    /// <summary>Breathy flute with a delayed vibrato.</summary>
    public static float[] Flute(Noise noise, float frequency, float seconds)
    {
        var envelope = new Adsr(0.06f, 0.12f, 0.8f, 0.18f, seconds);
        var buffer = Pcm.Buffer(envelope.Length);
        var breath = new ResonantFilter(frequency * 2f, 2f);
        var phasor = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var vibrato = 1f + 0.006f * SineTable.Sin(5.0 * t) * Math.Clamp((t - 0.2f) / 0.3f, 0f, 1f);
            var p = phasor.Next(frequency * vibrato);
            breath.Process(noise.White());
            buffer[i] = envelope.At(t) * (SineTable.Sin(p) + 0.22f * SineTable.Sin(2.0 * p) + 0.07f * SineTable.Sin(3.0 * p) + 0.08f * breath.BandPass);
        }
        return buffer;
    }

    /// <summary>A lone whistle that scoops up into each note and wavers like a cowboy's.</summary>
    public static float[] Whistle(Noise noise, float frequency, float seconds)
    {
        var envelope = new Adsr(0.03f, 0.08f, 0.85f, 0.12f, seconds);
        var buffer = Pcm.Buffer(envelope.Length);
        var phasor = new Phasor();
        var scoop = frequency * 0.944f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var pitch = Sweep.Exponential(scoop, frequency, t, 0.06f) * (1f + 0.01f * SineTable.Sin(6.0 * t) * Math.Clamp((t - 0.15f) / 0.2f, 0f, 1f));
            var p = phasor.Next(pitch);
            buffer[i] = envelope.At(t) * (SineTable.Sin(p) + 0.05f * SineTable.Sin(2.0 * p));
        }
        return buffer;
    }

    /// <summary>A bright, dry plucked lute (oud-like).</summary>
    public static float[] Oud(Noise noise, float frequency, float seconds) => Plucked(noise, frequency, seconds + 0.35f, 0.75f, 0.993f);

    /// <summary>A ringing harp string.</summary>
    public static float[] Harp(Noise noise, float frequency, float seconds) => Plucked(noise, frequency, 1.6f, 0.45f, 0.997f);

    /// <summary>A nylon guitar string.</summary>
    public static float[] Guitar(Noise noise, float frequency, float seconds) => Plucked(noise, frequency, seconds + 0.15f, 0.4f, 0.995f);

    /// <summary>A short, bright ukulele string.</summary>
    public static float[] Ukulele(Noise noise, float frequency, float seconds) => Plucked(noise, frequency, MathF.Min(seconds, 0.25f) + 0.1f, 0.6f, 0.99f);

    /// <summary>Warm strings: two slightly detuned saws under a gentle low-pass, fading in and out slowly.</summary>
    public static float[] Pad(Noise noise, float frequency, float seconds)
    {
        var envelope = new Adsr(0.35f, 0.4f, 0.8f, 0.5f, seconds);
        var buffer = Pcm.Buffer(envelope.Length);
        var a = new Phasor(noise.Range(0f, 1f));
        var b = new Phasor(noise.Range(0f, 1f));
        var first = new OnePoleLowPass(MathF.Min(900f, frequency * 4f));
        var second = new OnePoleLowPass(MathF.Min(900f, frequency * 4f));
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var saws = Waveforms.Saw(a.Next(frequency * 1.004f)) + Waveforms.Saw(b.Next(frequency * 0.996f));
            buffer[i] = envelope.At(t) * second.Process(first.Process(saws)) * 0.8f;
        }
        return buffer;
    }

    /// <summary>A round plucked bass: triangle and sine, darkened.</summary>
    public static float[] Bass(Noise noise, float frequency, float seconds)
    {
        var envelope = new Adsr(0.006f, 0.25f, 0.55f, 0.08f, seconds);
        var buffer = Pcm.Buffer(envelope.Length);
        var tone = new OnePoleLowPass(700f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var p = (double)frequency * t;
            buffer[i] = envelope.At(t) * tone.Process(Waveforms.Triangle(p) + 0.6f * SineTable.Sin(p));
        }
        return buffer;
    }

    private static float[] Plucked(Noise noise, float frequency, float seconds, float brightness, float sustain)
    {
        var buffer = PluckedString.Render(noise, frequency, seconds, brightness, sustain);
        // a pick stays on the string a moment: a millisecond of onset instead of a click
        return Mixing.FadeEdges(buffer, 0.0015f, 0.06f);
    }
}
