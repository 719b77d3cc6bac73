namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Short pitched voices written straight into a buffer: the building blocks of chimes and blips.</summary>
public static class Tones
{
    /// <summary>A sine with an octave and a twelfth above it, struck and decaying: a bright chime.</summary>
    public static void AddChime(float[] buffer, float start, float frequency, float gain, float tau)
    {
        var begin = Pcm.Frames(start);
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(tau * 7f));
        var second = Audible(2f * frequency) * 0.35f;
        var third = Audible(3f * frequency) * 0.12f;
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var env = Envelopes.Percussive(t, 0.002f, tau);
            var p = (double)frequency * t;
            var s = SineTable.Sin(p) + second * SineTable.Sin(2.0 * p) * MathF.Exp(-t / (tau * 0.5f)) + third * SineTable.Sin(3.0 * p) * MathF.Exp(-t / (tau * 0.3f));
            buffer[begin + i] += gain * env * s;
        }
    }

    /// <summary>A struck bell: inharmonic partials that die away at their own rates.</summary>
    public static void AddBell(float[] buffer, float start, float frequency, float gain, float tau)
    {
        var begin = Pcm.Frames(start);
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(tau * 7f));
        var second = Audible(2.756f * frequency) * 0.5f;
        var third = Audible(5.404f * frequency) * 0.25f;
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var p = (double)frequency * t;
            var s = SineTable.Sin(p) * MathF.Exp(-t / tau)
                    + second * SineTable.Sin(2.756 * p) * MathF.Exp(-t / (tau * 0.45f))
                    + third * SineTable.Sin(5.404 * p) * MathF.Exp(-t / (tau * 0.25f));
            buffer[begin + i] += gain * Math.Min(1f, t / 0.001f) * s;
        }
    }

    /// <summary>A sine whose pitch glides exponentially, with a fast attack and an exponential fall.</summary>
    public static void AddChirp(float[] buffer, float start, float fromFrequency, float toFrequency, float glide, float gain, float tau)
    {
        var begin = Pcm.Frames(start);
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(tau * 7f));
        var phasor = new Phasor();
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var frequency = Sweep.Exponential(fromFrequency, toFrequency, t, glide);
            buffer[begin + i] += gain * Envelopes.Percussive(t, 0.003f, tau) * SineTable.Sin(phasor.Next(frequency));
        }
    }

    /// <summary>1 for a partial the sample rate can carry, 0 for one that would alias.</summary>
    private static float Audible(float frequency) => frequency < Pcm.SampleRate * 0.45f ? 1f : 0f;
}
