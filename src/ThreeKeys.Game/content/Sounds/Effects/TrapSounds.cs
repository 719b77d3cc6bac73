using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>Sounds of the maze hazards: spikes, arrows, fire jets and the wizard's magic shots.</summary>
public static class TrapSounds
{
    /// <summary>Spikes shooting out: a metallic "shing" with a ringing tail.</summary>
    public static float[] Spike()
    {
        var noise = new Noise(500);
        var buffer = Pcm.Buffer(0.45f);
        var scrape = new ResonantFilter(3000f, 3f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            if ((i & 15) == 0) scrape.Set(Sweep.Exponential(2000f, 5500f, t, 0.08f), 3f);
            scrape.Process(noise.White());
            buffer[i] = scrape.BandPass * Envelopes.Percussive(t, 0.003f, 0.05f);
        }
        Tones.AddBell(buffer, 0.01f, 1480f, 0.35f, 0.09f);
        Tones.AddBell(buffer, 0.01f, 2330f, 0.2f, 0.07f);
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>An arrow flying past: a short band of air sweeping down, with the bow's twang at its start.</summary>
    public static float[] Arrow()
    {
        var noise = new Noise(501);
        var buffer = Pcm.Buffer(0.4f);
        var air = new ResonantFilter(2500f, 2.5f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            if ((i & 15) == 0) air.Set(Sweep.Exponential(3200f, 900f, t, 0.35f), 2.5f);
            air.Process(noise.White());
            buffer[i] = air.BandPass * Envelopes.Bump(t, 0.38f) * 0.8f;
        }
        Tones.AddChirp(buffer, 0f, 330f, 300f, 0.1f, 0.3f, 0.04f);
        return Mixing.Finish(buffer, 0.55f);
    }

    /// <summary>A fire jet: a low roar that swells and dies, full of crackles.</summary>
    public static float[] Fire()
    {
        var noise = new Noise(502);
        var buffer = Pcm.Buffer(1.2f);
        var roar = new OnePoleLowPass(450f);
        var hiss = new ResonantFilter(1800f, 0.7f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            hiss.Process(white);
            var env = MathF.Min(1f, t / 0.05f) * MathF.Exp(-MathF.Max(0f, t - 0.5f) / 0.2f);
            var crackle = noise.Range(0f, 1f) < 0.002f ? noise.Range(-1f, 1f) * 3f : 0f;
            buffer[i] = env * (roar.Process(white) * 3f + hiss.BandPass * 0.35f) + crackle * env;
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>A wizard's shot in flight: a warbling, glittering hum.</summary>
    public static float[] MagicShot()
    {
        var noise = new Noise(503);
        var buffer = Pcm.Buffer(1.5f);
        var low = new Phasor();
        var high = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var wobble = 1f + 0.06f * SineTable.Sin(7.0 * t);
            var env = MathF.Min(1f, t / 0.08f) * MathF.Min(1f, (1.5f - t) / 0.3f);
            buffer[i] = env * (0.5f * SineTable.Sin(low.Next(330f * wobble)) + 0.25f * Waveforms.Triangle(high.Next(661f / wobble)));
        }
        for (var s = 0; s < 12; s++)
            Tones.AddChime(buffer, noise.Range(0.02f, 1.2f), noise.Range(2000f, 3500f), 0.12f, 0.03f);
        return Mixing.Finish(buffer, 0.5f);
    }
}
