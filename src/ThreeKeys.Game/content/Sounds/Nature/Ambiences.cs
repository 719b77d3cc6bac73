/*
 * Builds each ambience in the same way: fill a buffer one Tail longer than the loop with filtered
 * noise, add any single events such as songs, drops or chirps, and hand it to FinishLoop. The
 * filters carry state from sample to sample, so the samples must be made in order. Each method
 * seeds its own Noise with a constant, and adding or moving a draw changes the random values that
 * follow it. The public lengths are also what SoundBank declares for these loops, so buffer and
 * table agree.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Nature;

/// <summary>Looping backgrounds of the landscapes and weathers. Each is rendered a second long and folded into a seamless loop.</summary>
public static class Ambiences
{
    /// <summary>
    /// Extra seconds rendered past the loop's end as material for the crossfade in FinishLoop.
    /// Events are spread over loop + Tail, so the overlap has them too.
    /// </summary>
    private const float Tail = 1f;

    /// <summary>The loops' lengths, known before they are made.</summary>
    public const float BirdsSeconds = 12f;
    public const float DesertWindSeconds = 12f;
    public const float RainSeconds = 10f;
    public const float WindSeconds = 12f;
    public const float CricketsSeconds = 10f;

    /// <summary>Island and meadow in fair weather: a soft breeze with birds calling now and then.</summary>
    public static float[] BirdsAndBreeze()
    {
        const float loop = BirdsSeconds;
        var noise = new Noise(600);
        var buffer = Pcm.Buffer(loop + Tail);
        var breeze = new OnePoleLowPass(500f);
        var leaves = new ResonantFilter(2500f, 0.6f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The weights keep the swell between 0.2 and 1, so the breeze never dies out
            // completely.
            var swell = 0.6f + 0.25f * SineTable.Sin(t / 5.3) + 0.15f * SineTable.Sin(t / 2.1 + 0.3);
            var white = noise.White();
            leaves.Process(white);
            // The leaves take the swell twice, so they fade faster than the breeze: at swell 0.5
            // the breeze is halved and the leaves quartered.
            buffer[i] = swell * (breeze.Process(noise.Pink()) * 1.6f + leaves.BandPass * 0.04f * swell);
        }
        // The last start is 11.8 s into a 13 s buffer, and a long song can still run past the end;
        // AddChirp cuts it off.
        for (var song = 0; song < 9; song++) AddBirdSong(buffer, noise, noise.Range(0f, loop + Tail - 1.2f));
        return FinishLoop(buffer, loop, 0.5f);
    }

    /// <summary>Canyon and desert: a dry, hollow wind with sand hissing under it.</summary>
    public static float[] DesertWind()
    {
        const float loop = DesertWindSeconds;
        var noise = new Noise(601);
        var buffer = Pcm.Buffer(loop + Tail);
        var hollow = new ResonantFilter(500f, 3f);
        var sand = new OnePoleHighPass(4000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // Retunes only every 32nd sample, which spares work while the centre drifts slowly
            // between 170 and 790 Hz.
            if ((i & 31) == 0) hollow.Set(480f + 220f * SineTable.Sin(t / 7.1) + 90f * SineTable.Sin(t / 2.9), 3f);
            var white = noise.White();
            hollow.Process(white);
            var swell = 0.65f + 0.35f * SineTable.Sin(t / 6.2 + 0.1);
            buffer[i] = swell * hollow.BandPass + sand.Process(white) * 0.05f * swell;
        }
        return FinishLoop(buffer, loop, 0.45f);
    }

    /// <summary>Steady rain: a wash of falling water with single drops pattering on top.</summary>
    public static float[] Rain()
    {
        const float loop = RainSeconds;
        var noise = new Noise(602);
        var buffer = Pcm.Buffer(loop + Tail);
        var washLow = new OnePoleHighPass(400f);
        var washHigh = new OnePoleLowPass(6000f);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = washHigh.Process(washLow.Process(noise.Pink())) * 0.9f;
        // One scratch buffer serves all drops: every sample is overwritten in each pass, after the
        // previous drop has been mixed in.
        var drop = new float[Pcm.Frames(0.012f)];
        // 120 drops a second over 11 s make 1320.
        var dropCount = (int)((loop + Tail) * 120f);
        for (var d = 0; d < dropCount; d++)
        {
            // A new filter for each drop, so no ringing carries over from the one before.
            var ring = new ResonantFilter(noise.Range(1800f, 6000f), 6f);
            for (var i = 0; i < drop.Length; i++)
            {
                var t = i * Pcm.SampleTime;
                // A single impulse sets the filter ringing at its own frequency. The 3 ms decay
                // brings it down to about 2 % by the end of the 12 ms buffer, so the cut is barely
                // heard.
                ring.Process(i == 0 ? 1f : 0f);
                drop[i] = ring.BandPass * MathF.Exp(-t / 0.003f);
            }
            Mixing.AddInto(buffer, drop, noise.Range(0, buffer.Length), noise.Range(0.1f, 0.5f));
        }
        return FinishLoop(buffer, loop, 0.45f);
    }

    /// <summary>A strong, howling wind in gusts: overcast, night and blizzard.</summary>
    public static float[] Wind()
    {
        const float loop = WindSeconds;
        var noise = new Noise(603);
        var buffer = Pcm.Buffer(loop + Tail);
        var howl = new ResonantFilter(400f, 7f);
        var whistle = new ResonantFilter(900f, 9f);
        var body = new OnePoleLowPass(350f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // Stays between 0.1 and 1, which moves the howl from 285 to 600 Hz and the whistle
            // from 750 to 1200 Hz: stronger gusts sound higher as well as louder.
            var gust = 0.55f + 0.3f * SineTable.Sin(t / 4.3) + 0.15f * SineTable.Sin(t / 1.7 + 0.6);
            if ((i & 31) == 0)
            {
                howl.Set(250f + 350f * gust, 7f);
                whistle.Set(700f + 500f * gust, 9f);
            }
            var white = noise.White();
            howl.Process(white);
            whistle.Process(white);
            // The whistle is scaled by the gust twice, so it stands out mainly at the peaks.
            buffer[i] = gust * (howl.BandPass * 0.9f + whistle.BandPass * 0.3f * gust + body.Process(noise.Brown()) * 1.2f);
        }
        return FinishLoop(buffer, loop, 0.55f);
    }

    /// <summary>A warm evening: crickets chirping in pulse trains over a faint breeze.</summary>
    public static float[] Crickets()
    {
        const float loop = CricketsSeconds;
        var noise = new Noise(604);
        var buffer = Pcm.Buffer(loop + Tail);
        var breeze = new OnePoleLowPass(400f);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = breeze.Process(noise.Pink()) * 0.3f;
        (float Pitch, float Period, int Pulses, float Gain)[] crickets = [(4300f, 0.62f, 3, 0.45f), (4750f, 0.81f, 4, 0.3f), (3950f, 1.07f, 3, 0.2f)];
        foreach (var (pitch, period, pulses, gain) in crickets)
        {
            // Each cricket starts somewhere in its first period and then varies by 5 % around it,
            // so the three don't lock together. The 0.2 s margin holds the longest train: four
            // pulses take 3 * 0.033 + 0.02 = 0.119 s.
            for (var start = noise.Range(0f, period); start < loop + Tail - 0.2f; start += period * noise.Range(0.95f, 1.05f))
            {
                for (var p = 0; p < pulses; p++) AddPulse(buffer, start + p * 0.033f, pitch, gain);
            }
        }
        return FinishLoop(buffer, loop, 0.4f);
    }

    private static void AddPulse(float[] buffer, float start, float pitch, float gain)
    {
        // Limits the pulse to what is left of the buffer.
        var begin = Pcm.Frames(start);
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(0.02f));
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[begin + i] += gain * Envelopes.Bump(t, 0.02f) * SineTable.Sin((double)pitch * t);
        }
    }

    /// <summary>A phrase of a few chirps and a trill, each a fast pitch glide.</summary>
    private static void AddBirdSong(float[] buffer, Noise noise, float start)
    {
        var pitch = noise.Range(2600f, 4200f);
        var notes = noise.Range(3, 8);
        var time = start;
        var gain = noise.Range(0.15f, 0.3f);
        for (var n = 0; n < notes; n++)
        {
            var length = noise.Range(0.05f, 0.13f);
            // Drawn around the song's common pitch, not the previous chirp's end, so the melody
            // doesn't wander off: at 3000 Hz chirps start between 2550 and 3600 Hz.
            var from = pitch * noise.Range(0.85f, 1.2f);
            var to = from * noise.Range(0.7f, 1.5f);
            AddChirp(buffer, time, from, to, length, gain);
            time += length + noise.Range(0.02f, 0.09f);
        }
    }

    private static void AddChirp(float[] buffer, float start, float from, float to, float length, float gain)
    {
        var begin = Pcm.Frames(start);
        // Goes negative when a chirp starts past the buffer's end, and then the loop below writes
        // nothing.
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(length));
        // The frequency changes with every sample, so the phase has to be accumulated; each chirp
        // needs its own phasor.
        var phasor = new Phasor();
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var trill = 1f + 0.04f * SineTable.Sin(45.0 * t);
            buffer[begin + i] += gain * Envelopes.Bump(t, length) * SineTable.Sin(phasor.Next(Sweep.Exponential(from, to, t, length) * trill));
        }
    }

    /// <summary>
    /// Expects a render longer than the loop. The crossfade comes first, because mean and peak must
    /// be those of the finished loop; the mean goes before the peak is set, as removing it would
    /// shift the peak.
    /// </summary>
    internal static float[] FinishLoop(float[] rendered, float loopSeconds, float peak)
    {
        var loop = Looping.Crossfade(rendered, Pcm.Frames(loopSeconds));
        Mixing.RemoveMean(loop);
        return Mixing.Normalize(loop, peak);
    }
}
