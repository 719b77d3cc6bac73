using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>Steps on soft ground, on stone, and wading through water.</summary>
public static class Footsteps
{
    /// <summary>A crunchy rustle with a soft heel thump; the variant changes the grain and the pitch.</summary>
    public static float[] Grass(int variant)
    {
        var noise = new Noise(100 + variant);
        var buffer = Pcm.Buffer(0.2f);
        var rustle = new ResonantFilter(2200f + 500f * variant, 0.8f);
        var thump = new OnePoleLowPass(260f);
        var steady = new OnePoleHighPass(50f);
        var air = new OnePoleHighPass(5000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            rustle.Process(white);
            // grains: the rustle comes in little bursts, like blades and grains giving way
            var grain = noise.Range(0f, 1f) < 0.35f ? 1f : 0.3f;
            var body = Envelopes.Percussive(t, 0.004f, 0.045f);
            buffer[i] = rustle.BandPass * grain * body * 1.4f
                        + steady.Process(thump.Process(white)) * Envelopes.Percussive(t, 0.003f, 0.03f) * 6f
                        + air.Process(white) * Envelopes.Percussive(t, 0.002f, 0.02f) * 0.25f;
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>A hard heel click on stone: a short transient, a dull knock and a gritty scuff.</summary>
    public static float[] Stone(int variant)
    {
        var noise = new Noise(110 + variant);
        var buffer = Pcm.Buffer(0.16f);
        var scuff = new ResonantFilter(900f + 200f * variant, 1.6f);
        var click = new OnePoleHighPass(3000f);
        var knock = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            scuff.Process(white);
            var pitch = Sweep.Exponential(150f + 20f * variant, 90f, t, 0.05f);
            buffer[i] = click.Process(white) * Envelopes.Percussive(t, 0.0005f, 0.004f) * 0.9f
                        + scuff.BandPass * Envelopes.Percussive(t, 0.002f, 0.025f) * 1.2f
                        + SineTable.Sin(knock.Next(pitch)) * Envelopes.Percussive(t, 0.002f, 0.03f) * 0.5f;
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>A splash of churned water with bubbles rising through it.</summary>
    public static float[] WaterWade()
    {
        var noise = new Noise(120);
        var buffer = Pcm.Buffer(0.9f);
        var splash = new ResonantFilter(800f, 1.2f);
        var swish = new OnePoleLowPass(2500f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            if ((i & 15) == 0) splash.Set(Sweep.Exponential(600f, 2400f, t, 0.25f) - 900f * MathF.Max(0f, t - 0.25f), 1.2f);
            var white = noise.White();
            splash.Process(white);
            var env = Envelopes.Bump(t, 0.8f) * (0.7f + 0.3f * SineTable.Sin(t * 9.0));
            buffer[i] = (splash.BandPass * 0.9f + swish.Process(white) * 0.25f) * env;
        }
        for (var b = 0; b < 14; b++)
        {
            var start = noise.Range(0.03f, 0.7f);
            var from = noise.Range(350f, 700f);
            Tones.AddChirp(buffer, start, from, from * noise.Range(1.8f, 2.6f), 0.04f, noise.Range(0.08f, 0.18f), 0.018f);
        }
        return Mixing.Finish(buffer, 0.55f);
    }
}
