/*
 * Synthesizes the character's sounds, each method filling its own buffer and returning it through
 * Mixing.Finish. Gliding tones run through a Phasor, which carries the phase from sample to
 * sample, while the fixed notes of Health simply use frequency times time. Noise comes from
 * generators with constant seeds, so adding, removing or reordering draws changes what follows in
 * that sound.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>What happens to the character: skills starting and ending, healing, the extra jump, hits and the shield.</summary>
public static class PlayerSounds
{
    /// <summary>Start zone and skill use: a swelling, rising power-up sweep.</summary>
    public static float[] StartSkill()
    {
        var noise = new Noise(400);
        var buffer = Pcm.Buffer(0.7f);
        var filter = new ResonantFilter(300f, 4f);
        var saw = new Phasor();
        var sine = new Phasor();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The filter is retuned on every 16th sample, starting with the first, which spares
            // the cost of doing it for each one.
            if ((i & 15) == 0) filter.Set(Sweep.Exponential(300f, 3500f, t, 0.5f), 4f);
            filter.Process(Waveforms.Saw(saw.Next(Sweep.Exponential(110f, 220f, t, 0.5f))) * 0.6f + noise.White() * 0.3f);
            // Rises in a straight line to 1 at 0.35 s, holds until 0.4 s, then decays; at the end,
            // 0.7 s, about exp(-3.75) = 0.02 is left, so the sound doesn't stop with a click.
            var env = MathF.Min(1f, t / 0.35f) * MathF.Exp(-MathF.Max(0f, t - 0.4f) / 0.08f);
            // Only the saw and noise pass through the filter; the sine is added dry, so its rise
            // stays clear.
            buffer[i] = env * (filter.LowPass * 0.6f + 0.4f * SineTable.Sin(sine.Next(Sweep.Exponential(400f, 1300f, t, 0.45f))));
        }
        return Mixing.Finish(buffer, 0.65f);
    }

    /// <summary>Skill ended: the power-up in reverse, a falling sigh.</summary>
    public static float[] SkillEnd()
    {
        var buffer = Pcm.Buffer(0.55f);
        var phasor = new Phasor();
        var soften = new OnePoleLowPass(2500f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var frequency = Sweep.Exponential(1100f, 260f, t, 0.45f);
            buffer[i] = soften.Process(Waveforms.Triangle(phasor.Next(frequency))) * Envelopes.Percussive(t, 0.01f, 0.18f);
        }
        return Mixing.Finish(buffer, 0.55f);
    }

    /// <summary>Health restored: a warm rising major arpeggio.</summary>
    public static float[] Health()
    {
        var buffer = Pcm.Buffer(1f);
        int[] notes = [72, 76, 79, 84];
        for (var n = 0; n < notes.Length; n++)
        {
            // Notes enter 0.08 s apart, at 0, 0.08, 0.16 and 0.24 s, and overlap because they are
            // added together. The last envelope argument shrinks from 0.3 to 0.18, so later notes
            // are shorter.
            var begin = Pcm.Frames(n * 0.08f);
            var frequency = Sweep.NoteFrequency(notes[n]);
            var envelope = new Adsr(0.015f, 0.1f, 0.5f, 0.35f, 0.3f - n * 0.04f);
            // Clipping the count to what is left of the buffer keeps a long release from writing
            // past its end.
            var count = Math.Min(buffer.Length - begin, Pcm.Frames(envelope.Length));
            for (var i = 0; i < count; i++)
            {
                var t = i * Pcm.SampleTime;
                var p = (double)frequency * t;
                buffer[begin + i] += envelope.At(t) * 0.3f * (0.8f * Waveforms.Triangle(p) + 0.4f * SineTable.Sin(2.0 * p));
            }
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>The mid-air extra jump: a springy upward chirp with a puff of air.</summary>
    public static float[] ExtraJump()
    {
        var noise = new Noise(401);
        var buffer = Pcm.Buffer(0.35f);
        var phasor = new Phasor();
        var air = new ResonantFilter(1500f, 1f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            // The factor wobbles the rising pitch by 3 percent either way, 28 times a second,
            // which gives the spring.
            var frequency = Sweep.Exponential(280f, 950f, t, 0.16f) * (1f + 0.03f * SineTable.Sin(28.0 * t));
            air.Process(noise.White());
            buffer[i] = Envelopes.Percussive(t, 0.005f, 0.09f) * (0.7f * SineTable.Sin(phasor.Next(frequency)) + 0.35f * air.BandPass);
        }
        return Mixing.Finish(buffer, 0.6f);
    }

    /// <summary>A hit taken: a heavy low thud with a crunch, slightly overdriven.</summary>
    public static float[] Hit()
    {
        var noise = new Noise(402);
        var buffer = Pcm.Buffer(0.4f);
        var phasor = new Phasor();
        var crunch = new OnePoleLowPass(1800f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            var frequency = Sweep.Exponential(190f, 55f, t, 0.12f);
            buffer[i] = SineTable.Sin(phasor.Next(frequency)) * Envelopes.Percussive(t, 0.002f, 0.09f)
                        + crunch.Process(noise.White()) * Envelopes.Percussive(t, 0.001f, 0.03f) * 1.5f;
        }
        // Works on the buffer in place and must come before Finish, so that the thud and crunch
        // are distorted together and the final level is set afterwards.
        Mixing.SoftClip(buffer, 2f);
        return Mixing.Finish(buffer, 0.75f);
    }

    /// <summary>The shield shatters: a crash of glassy pings over a bright burst of noise.</summary>
    public static float[] ShieldBreak()
    {
        var noise = new Noise(403);
        var buffer = Pcm.Buffer(1f);
        var crash = new OnePoleHighPass(2500f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] = crash.Process(noise.White()) * Envelopes.Percussive(t, 0.001f, 0.12f) * 0.6f;
        }
        for (var s = 0; s < 26; s++)
        {
            // The first 6 of the 26 pings crowd into the opening 0.02 s at 1.5 times the level, up
            // to 0.33, to mark the impact; the other 20 scatter up to 0.4 s like falling pieces.
            var start = s < 6 ? noise.Range(0f, 0.02f) : noise.Range(0.02f, 0.4f);
            Tones.AddBell(buffer, start, noise.Range(1800f, 5500f), noise.Range(0.08f, 0.22f) * (s < 6 ? 1.5f : 1f), noise.Range(0.03f, 0.12f));
        }
        return Mixing.Finish(buffer, 0.75f);
    }
}
