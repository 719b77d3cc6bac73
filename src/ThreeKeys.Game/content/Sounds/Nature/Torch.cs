/*
 * Renders seven seconds of low-passed noise with a wavering level, scatters short ringing pops
 * over it, and has Ambiences.FinishLoop blend the result into a six-second loop.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Nature;

/// <summary>The burning torch carried through the maze.</summary>
public static class Torch
{
    /// <summary>A soft flickering roar with pops and crackles of burning wood, looping.</summary>
    public static float[] Crackle()
    {
        const float loop = 6f;
        var noise = new Noise(700);
        var buffer = Pcm.Buffer(loop + 1f);
        var roar = new OnePoleLowPass(300f);
        var flicker = new OnePoleLowPass(4f);
        for (var i = 0; i < buffer.Length; i++)
        {
            // The absolute value lets swings either way brighten the fire, so the level never
            // falls below 0.7.
            var level = 0.7f + 2.5f * MathF.Abs(flicker.Process(noise.White()));
            buffer[i] = roar.Process(noise.White()) * 2.2f * level;
        }
        var pop = new float[Pcm.Frames(0.02f)];
        var pops = (int)((loop + 1f) * 14f);
        for (var c = 0; c < pops; c++)
        {
            var ring = new ResonantFilter(noise.Range(1200f, 5000f), 1.5f);
            for (var i = 0; i < pop.Length; i++)
            {
                var t = i * Pcm.SampleTime;
                ring.Process(noise.White());
                // The decay time is drawn anew for every sample, which roughens the pop's fade.
                pop[i] = ring.BandPass * MathF.Exp(-t / noise.Range(0.001f, 0.004f));
            }
            // Every fifth pop may reach a gain of 1.4, the others 0.6, so a few loud cracks stand
            // out.
            Mixing.AddInto(buffer, pop, noise.Range(0, buffer.Length), noise.Range(0.2f, c % 5 == 0 ? 1.4f : 0.6f));
        }
        return Ambiences.FinishLoop(buffer, loop, 0.5f);
    }
}
