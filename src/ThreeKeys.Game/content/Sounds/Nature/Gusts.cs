using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Nature;

/// <summary>Single desert gusts, heard now and then over the desert's wind.</summary>
public static class Gusts
{
    /// <summary>A gust that rises to a whistle at <paramref name="peakTime"/> and drops away; the seed varies its grain.</summary>
    public static float[] Gust(int seed, float seconds, float peakTime, float whistle)
    {
        var noise = new Noise(seed);
        var buffer = Pcm.Buffer(seconds);
        var band = new ResonantFilter(300f, 2.5f);
        var grit = new OnePoleHighPass(3500f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var rise = t < peakTime ? t / peakTime : 1f - (t - peakTime) / (seconds - peakTime);
            var shape = rise * rise * (3f - 2f * rise);
            if ((i & 15) == 0) band.Set(250f + whistle * shape * (1f + 0.1f * SineTable.Sin(1.3 * t)), 2.5f + 3f * shape);
            var white = noise.White();
            band.Process(white);
            buffer[i] = shape * (band.BandPass + grit.Process(white) * 0.08f * shape);
        }
        return Mixing.Finish(buffer, 0.6f);
    }
}
