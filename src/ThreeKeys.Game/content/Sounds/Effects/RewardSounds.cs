/*
 * Builds each effect from nothing in one call: a buffer is sized in seconds, layers are summed
 * into it with +=, and Mixing.Finish turns the sum into the returned clip. Because layers add up,
 * they may overlap freely and Finish has to come last. Methods that need randomness create their
 * own Noise from a fixed seed, so no state is shared between sounds and the order of draws is part
 * of each result. AddSquareNote and AddBrass supply the voices that are written out here by hand.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Effects;

/// <summary>Coins, pickups, keys, chests, gates and the finish fanfare.</summary>
public static class RewardSounds
{
    /// <summary>Purchase or reward: a handful of coins landing, then a rising two-note chime.</summary>
    public static float[] Purchase()
    {
        var noise = new Noise(300);
        var buffer = Pcm.Buffer(0.8f);
        // C# evaluates the arguments left to right, so each coin draws its start, then its pitch,
        // then its strength. Reordering these draws changes the sound even with the same seed.
        for (var c = 0; c < 7; c++)
            Tones.AddBell(buffer, noise.Range(0f, 0.18f), noise.Range(2600f, 4200f), noise.Range(0.1f, 0.2f), 0.05f);
        Tones.AddChime(buffer, 0.05f, Sweep.NoteFrequency(83), 0.5f, 0.09f);  // B5
        Tones.AddChime(buffer, 0.14f, Sweep.NoteFrequency(88), 0.6f, 0.2f);   // E6
        return Mixing.Finish(buffer, 0.7f);
    }

    /// <summary>A single coin: the classic quick B-then-E blip, square-edged.</summary>
    public static float[] CoinPickup()
    {
        var buffer = Pcm.Buffer(0.35f);
        AddSquareNote(buffer, 0f, Sweep.NoteFrequency(83), 0.07f, 0.04f);
        // Starts at 0.07 s, exactly where the first note's length runs out, so the two notes
        // follow each other without overlapping. It ends at 0.32 s, inside the 0.35 s buffer.
        AddSquareNote(buffer, 0.07f, Sweep.NoteFrequency(88), 0.25f, 0.08f);
        return Mixing.Finish(buffer, 0.55f);
    }

    /// <summary>A soft rising pop as a flying icon lands in the display.</summary>
    public static float[] IconPickup()
    {
        var buffer = Pcm.Buffer(0.16f);
        Tones.AddChirp(buffer, 0f, 620f, 1450f, 0.06f, 0.8f, 0.035f);
        Tones.AddChirp(buffer, 0.012f, 1240f, 2900f, 0.06f, 0.2f, 0.02f);
        return Mixing.Finish(buffer, 0.5f);
    }

    /// <summary>A short shower of high twinkles.</summary>
    public static float[] Sparkle()
    {
        var noise = new Noise(301);
        var buffer = Pcm.Buffer(0.6f);
        int[] notes = [84, 88, 91, 96, 100, 103];
        // Twinkles start 40 ms apart with up to 10 ms of jitter, so they keep their order. The
        // fourth argument falls from 0.35 to 0.17 over the ten, which makes the shower fade out.
        for (var i = 0; i < 10; i++)
            Tones.AddChime(buffer, i * 0.04f + noise.Range(0f, 0.01f), Sweep.NoteFrequency(notes[noise.Range(0, notes.Length)]), 0.35f - i * 0.02f, 0.06f);
        return Mixing.Finish(buffer, 0.5f);
    }

    /// <summary>A wooden lid thumps open and a bright arpeggio spills out.</summary>
    public static float[] Chest()
    {
        var noise = new Noise(302);
        var buffer = Pcm.Buffer(1.3f);
        var wood = new ResonantFilter(240f, 3f);
        // Only the first 0.2 s gets the thump. The index has no bounds check, so this span must
        // stay shorter than the buffer.
        for (var i = 0; i < Pcm.Frames(0.2f); i++)
        {
            var t = i * Pcm.SampleTime;
            wood.Process(noise.White());
            buffer[i] += (wood.BandPass * 2f + SineTable.Sin(95.0 * t) * 0.6f) * Envelopes.Percussive(t, 0.002f, 0.04f);
        }
        int[] arpeggio = [72, 76, 79, 84, 88];
        // Bells start at 0.12, 0.19, 0.26, 0.33 and 0.40 s, the first while the thump loop's span
        // is still running.
        for (var n = 0; n < arpeggio.Length; n++)
            Tones.AddBell(buffer, 0.12f + n * 0.07f, Sweep.NoteFrequency(arpeggio[n]), 0.3f, 0.35f);
        return Mixing.Finish(buffer, 0.7f);
    }

    /// <summary>Gate passed or star earned: a quick rising glissando of bells over a shimmer.</summary>
    public static float[] GateStar()
    {
        var noise = new Noise(303);
        var buffer = Pcm.Buffer(1.1f);
        int[] notes = [79, 83, 86, 91, 95];
        for (var n = 0; n < notes.Length; n++)
            Tones.AddChime(buffer, n * 0.05f, Sweep.NoteFrequency(notes[n]), 0.35f, 0.22f);
        var shimmer = new OnePoleHighPass(6000f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i * Pcm.SampleTime;
            buffer[i] += shimmer.Process(noise.White()) * Envelopes.Bump(t, 0.8f) * 0.12f;
        }
        return Mixing.Finish(buffer, 0.7f);
    }

    /// <summary>A key taken: two metallic jingles, then a clear confirming fifth.</summary>
    public static float[] Key()
    {
        var noise = new Noise(304);
        var buffer = Pcm.Buffer(0.8f);
        // Four random high bells start at 0, 0.035, 0.07 and 0.105 s, so the last one overlaps the
        // first chime at 0.1 s.
        for (var j = 0; j < 4; j++)
            Tones.AddBell(buffer, j * 0.035f, noise.Range(3200f, 5200f), 0.2f, 0.04f);
        Tones.AddChime(buffer, 0.1f, Sweep.NoteFrequency(81), 0.5f, 0.12f);  // A5
        Tones.AddChime(buffer, 0.2f, Sweep.NoteFrequency(88), 0.55f, 0.22f); // E6
        return Mixing.Finish(buffer, 0.7f);
    }

    /// <summary>Level finished: a brassy C-major fanfare ending on a held chord, with a timpani stroke.</summary>
    public static float[] LevelFinished()
    {
        var buffer = Pcm.Buffer(2.4f);
        (float Start, int Note, float Hold)[] fanfare =
            [(0f, 67, 0.12f), (0.15f, 72, 0.12f), (0.3f, 76, 0.12f), (0.45f, 79, 0.28f), (0.78f, 76, 0.1f), (0.9f, 79, 1.1f)];
        foreach (var (start, note, hold) in fanfare) AddBrass(buffer, start, Sweep.NoteFrequency(note), hold, 0.35f);
        // Joins the fanfare's last note, which has the same start and hold: 64, 72 and 79 sound
        // together as E, C and G. The hold ends at 2.0 s, leaving 0.4 s of buffer for the release.
        AddBrass(buffer, 0.9f, Sweep.NoteFrequency(72), 1.1f, 0.25f);
        AddBrass(buffer, 0.9f, Sweep.NoteFrequency(64), 1.1f, 0.2f);
        var drum = new Phasor();
        var begin = Pcm.Frames(0.9f);
        for (var i = 0; i < Pcm.Frames(1f); i++)
        {
            var t = i * Pcm.SampleTime;
            // The pitch glides, so a Phasor accumulates the phase; multiplying the current
            // frequency by t would bend the pitch wrongly. Writes run from 0.9 s to 1.9 s,
            // unchecked but within the 2.4 s buffer.
            buffer[begin + i] += SineTable.Sin(drum.Next(Sweep.Exponential(110f, 80f, t, 0.2f))) * Envelopes.Percussive(t, 0.003f, 0.25f) * 0.5f;
        }
        return Mixing.Finish(buffer, 0.75f);
    }

    private static void AddSquareNote(float[] buffer, float start, float frequency, float length, float tau)
    {
        var begin = Pcm.Frames(start);
        var soften = new OnePoleLowPass(5000f);
        // Cuts the note off at the buffer's end. A start beyond the end makes the count negative,
        // and the loop then does nothing.
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(length));
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            // Linear fade over the last 10 ms, so the note does not stop with a click: with a
            // length of 0.07 s it is 1 until 0.06 s and 0.5 at 0.065 s.
            var release = MathF.Min(1f, (length - t) / 0.01f);
            buffer[begin + i] += soften.Process(Waveforms.Square((double)frequency * t)) * Envelopes.Percussive(t, 0.002f, tau * 3f) * release;
        }
    }

    private static void AddBrass(float[] buffer, float start, float frequency, float hold, float gain)
    {
        var begin = Pcm.Frames(start);
        var envelope = new Adsr(0.03f, 0.1f, 0.75f, 0.25f, hold);
        var tone = new ResonantFilter(1200f, 0.9f);
        var phasor = new Phasor();
        var count = Math.Min(buffer.Length - begin, Pcm.Frames(envelope.Length));
        for (var i = 0; i < count; i++)
        {
            var t = i * Pcm.SampleTime;
            var level = envelope.At(t);
            // Retuned every 32 samples rather than each one, to save work. The first pass sets it
            // too, before any sample is processed. Louder means brighter: a level of 0.75 gives a
            // cutoff of 2550 Hz.
            if ((i & 31) == 0) tone.Set(600f + 2600f * level, 0.9f);
            // Vibrato of 0.4 percent that grows in over 0.3 s, so the short fanfare notes barely
            // waver while the held chord does.
            var vibrato = 1f + 0.004f * SineTable.Sin(5.5 * t) * MathF.Min(1f, t / 0.3f);
            tone.Process(Waveforms.Saw(phasor.Next(frequency * vibrato)));
            buffer[begin + i] += tone.LowPass * level * gain;
        }
    }
}
