using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Nature;

/// <summary>Thunder after a lightning flash: long, low and rolling.</summary>
public static class Thunder
{
    /// <summary>
    /// A rumble of deep noise rolling in swells; <paramref name="crack"/> adds the sharp split of a near strike
    /// at the start, without it the thunder sounds distant.
    /// </summary>
    public static float[] Roll(int seed, float seconds, bool crack)
    {
        var noise = new Noise(seed);
        var buffer = Pcm.Buffer(seconds);
        var rumble = new OnePoleLowPass(crack ? 420f : 300f);
        var body = new ResonantFilter(110f, 0.8f);
        var grit = new OnePoleLowPass(900f);
        var split = new OnePoleLowPass(3500f);
        var subsonic = new OnePoleHighPass(30f);
        var rolls = new (float At, float Width, float Gain)[5];
        for (var r = 0; r < rolls.Length; r++)
            rolls[r] = (noise.Range(0.1f, seconds * 0.6f), noise.Range(0.4f, 1.4f), noise.Range(0.4f, 1f));
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var white = noise.White();
            var level = MathF.Min(1f, t / (crack ? 0.05f : 0.6f)) * MathF.Exp(-t / (seconds * 0.3f));
            foreach (var (at, width, gain) in rolls)
            {
                var x = (t - at) / width;
                level += gain * MathF.Exp(-x * x) * MathF.Exp(-t / (seconds * 0.5f));
            }
            body.Process(white);
            var sample = rumble.Process(noise.Brown()) * 5f + body.BandPass * 0.8f + grit.Process(white) * 0.15f * level;
            if (crack) sample += split.Process(white) * Envelopes.Percussive(t, 0.002f, 0.12f) * 1.5f;
            buffer[i] = subsonic.Process(sample * level);
        }
        Mixing.Normalize(buffer, 1f);
        Mixing.SoftClip(buffer, 1.5f);
        return Mixing.FadeEdges(Mixing.Normalize(buffer, 0.8f), 0.002f, 0.5f);
    }
}
