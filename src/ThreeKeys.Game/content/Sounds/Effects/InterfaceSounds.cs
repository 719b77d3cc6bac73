/*
 * Synthesizes the interface sounds sample by sample, with nothing read from disk. Each public
 * method fills a fresh buffer and passes it through Mixing.Finish; Countdown does so by mixing in
 * beeps from AddBeep. Noise generators get constant seeds, and the sine table takes its phase in
 * cycles, so frequency times time needs no factor of 2π.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>Menu and clock sounds: the button click, the wheel tick and the last-seconds countdown.</summary>
public static class InterfaceSounds
{
    /// <summary>A crisp, very short blip.</summary>
    public static float[] Click()
    {
        var noise = new Noise(200);
        var buffer = Pcm.Buffer(0.035f);
        var edge = new OnePoleHighPass(4000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = SineTable.Sin(1850.0 * t) * Envelopes.Percussive(t, 0.0008f, 0.006f)
                        + 0.5f * SineTable.Sin(3700.0 * t) * Envelopes.Percussive(t, 0.0005f, 0.003f)
                        + 0.3f * edge.Process(noise.White()) * Envelopes.Percussive(t, 0.0003f, 0.0015f);
        }
        return Mixing.Finish(buffer, 0.55f);
    }

    /// <summary>A dry plastic tick of the wheel's pointer passing a peg.</summary>
    public static float[] WheelTick()
    {
        var noise = new Noise(201);
        var buffer = Pcm.Buffer(0.03f);
        var body = new ResonantFilter(3200f, 4f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The noise is shaped before the filter, not after it, so a burst of about a
            // millisecond strikes the resonance and the filter's own ringing makes the tick's
            // tail.
            body.Process(noise.White() * Envelopes.Percussive(t, 0.0002f, 0.001f));
            buffer[i] = body.BandPass * 3f + 0.4f * SineTable.Sin(2450.0 * t) * Envelopes.Percussive(t, 0.0005f, 0.004f);
        }
        return Mixing.Finish(buffer, 0.5f);
    }

    /// <summary>Ten seconds of clock: a beep each second, doubled and higher over the last three.</summary>
    public static float[] Countdown()
    {
        var buffer = Pcm.Buffer(10f);
        for (var second = 0; second < 10; second++)
        {
            // Seconds 7, 8 and 9 are urgent: second 7 beeps at 7.0 and again at 7.15. That makes
            // 13 beeps, the last starting at 9.15.
            var urgent = second >= 7;
            AddBeep(buffer, second, urgent ? 1175f : 880f, 0.09f);
            if (urgent) AddBeep(buffer, second + 0.15f, 1175f, 0.07f);
        }
        return Mixing.Finish(buffer, 0.5f);
    }

    private static void AddBeep(float[] buffer, float start, float frequency, float length)
    {
        // The count isn't clipped to the buffer, so the caller must leave room for the whole
        // envelope after the start.
        var begin = Pcm.Frames(start);
        var soften = new OnePoleLowPass(3500f);
        var envelope = new Adsr(0.004f, 0.03f, 0.6f, 0.03f, length);
        var count = Pcm.Frames(envelope.Length);
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var p = (double)frequency * t;
            // Adding instead of assigning lets beeps overlap; the phase and the filter start
            // afresh for each beep.
            buffer[begin + i] += envelope.At(t) * (0.7f * SineTable.Sin(p) + 0.3f * soften.Process(Waveforms.Square(p)));
        }
    }
}
