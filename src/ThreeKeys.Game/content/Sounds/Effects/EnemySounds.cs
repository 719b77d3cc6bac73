using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>Sounds of the zombies and wizards: their steps, the zombie's swipe, and the burst when a trap kills one.</summary>
public static class EnemySounds
{
    /// <summary>A zombie's step: a heavy, dull thud and a foot dragged over stone.</summary>
    public static float[] ZombieStep(int variant)
    {
        var noise = new Noise(700 + variant);
        var buffer = Pcm.Buffer(0.42f);
        var thud = new OnePoleLowPass(180f);
        var drag = new ResonantFilter(700f + 150f * variant, 1.2f);
        var knock = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            drag.Process(white);
            var scrape = Envelopes.Bump(MathF.Max(0f, t - 0.06f), 0.34f) * (0.6f + 0.4f * noise.Range(0f, 1f));
            buffer[i] = thud.Process(white) * Envelopes.Percussive(t, 0.003f, 0.05f) * 7f
                        + SineTable.Sin(knock.Next(Sweep.Exponential(95f - 10f * variant, 55f, t, 0.08f))) * Envelopes.Percussive(t, 0.002f, 0.06f) * 0.7f
                        + drag.BandPass * scrape * 0.9f;
        }
        return Mixing.Finish(buffer, 0.55f);
    }

    /// <summary>A wizard's step: a soft sole and the swish of a long robe.</summary>
    public static float[] WizardStep(int variant)
    {
        var noise = new Noise(710 + variant);
        var buffer = Pcm.Buffer(0.3f);
        var sole = new OnePoleLowPass(400f);
        var cloth = new ResonantFilter(3200f + 400f * variant, 0.6f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            cloth.Process(white);
            buffer[i] = sole.Process(white) * Envelopes.Percussive(t, 0.003f, 0.03f) * 4f
                        + cloth.BandPass * Envelopes.Bump(t, 0.28f) * 0.5f;
        }
        return Mixing.Finish(buffer, 0.45f);
    }

    /// <summary>A zombie's swipe: claws whooshing through the air.</summary>
    public static float[] Swipe()
    {
        var noise = new Noise(720);
        var buffer = Pcm.Buffer(0.35f);
        var air = new ResonantFilter(900f, 1.5f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            if ((i & 15) == 0) air.Set(Sweep.Exponential(600f, 2600f, t, 0.25f), 1.5f);
            air.Process(noise.White());
            buffer[i] = air.BandPass * Envelopes.Bump(t, 0.32f);
        }
        return Mixing.Finish(buffer, 0.5f);
    }

    /// <summary>An enemy bursting on a trap: a wet pop, a low boom and a fizzle of sparks.</summary>
    public static float[] Burst()
    {
        var noise = new Noise(730);
        var buffer = Pcm.Buffer(0.9f);
        var boom = new OnePoleLowPass(220f);
        var fizz = new OnePoleHighPass(4000f);
        var pop = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            buffer[i] = boom.Process(white) * Envelopes.Percussive(t, 0.004f, 0.2f) * 6f
                        + SineTable.Sin(pop.Next(Sweep.Exponential(420f, 60f, t, 0.12f))) * Envelopes.Percussive(t, 0.001f, 0.09f)
                        + fizz.Process(white) * Envelopes.Percussive(t, 0.01f, 0.3f) * (noise.Range(0f, 1f) < 0.2f ? 0.8f : 0.1f);
        }
        return Mixing.Finish(buffer, 0.65f);
    }
}
