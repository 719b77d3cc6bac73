/*
 * Turns a MusicTrack into one loop of samples. Render gives each layer its own buffer and Noise,
 * renders the four in parallel, sums them, folds the ringing tail onto the start, then applies
 * echo and levels. The Add methods walk the bars in sixteenth steps and turn step positions into
 * seconds through StepSeconds. Pitched notes go through AddNote, which has the voice make the
 * samples and mixes them in at the start frame, while AddDrum mixes its hits directly.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;

namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>Plays a <see cref="MusicTrack"/> into a seamless loop: lead, accompaniment, pad, bass and drums, with a light echo.</summary>
public static class MusicRenderer
{
    /// <summary>
    /// Seconds between neighbouring notes of a strummed chord, so the fourth note starts 0.036 s
    /// after the first.
    /// </summary>
    private const float StrumSpread = 0.012f;

    public static float[] Render(MusicTrack track)
    {
        var loopFrames = Pcm.Frames(track.Seconds);
        // long enough for the last notes to ring out; the tail is folded back onto the start
        var renderFrames = loopFrames + Pcm.Frames(2f);
        // the layers are independent (each has its own seed), so they render side by side
        var layers = new float[4][];
        // An iteration touches only its own buffer, Noise and slot in the array, so thread timing
        // can't change the result. A Noise shared between layers would break that.
        Parallel.For(0, layers.Length, layer =>
        {
            var buffer = new float[renderFrames];
            // The factor 8 keeps the layers of neighbouring seeds apart: seed 3 gives 24 to 27,
            // seed 4 gives 32 to 35.
            var noise = new Noise(track.Seed * 8 + layer);
            switch (layer)
            {
                case 0: AddMelody(buffer, track, noise); break;
                // Both parts draw from one Noise in turn, so the order of the calls matters:
                // whatever the bass draws shifts the drums' random levels.
                case 1: AddBass(buffer, track, noise); AddDrums(buffer, track, noise); break;
                case 2: AddAccompaniment(buffer, track, noise); break;
                default: AddPad(buffer, track, noise); break;
            }
            layers[layer] = buffer;
        });
        // The first layer's buffer doubles as the sum, hence the start at 1.
        for (var layer = 1; layer < layers.Length; layer++) Mixing.AddInto(layers[0], layers[layer], 0);

        var loop = Looping.FoldTail(layers[0], loopFrames);
        // The delay is three sixteenths, so repeats fall on the grid: at tempo 120 a step is 0.125
        // s and the delay 0.375 s.
        var echo = new Echo(track.StepSeconds * 3f, 0.3f, 0.25f, 2500f);
        Looping.ProcessCircular(loop, ref echo);
        Mixing.RemoveMean(loop);
        // Levelling before the soft clip gives each tune the same drive into it; clipping changes
        // the peak, so the loop is levelled again afterwards.
        Mixing.Normalize(loop, 0.9f);
        Mixing.SoftClip(loop, 1.2f);
        return Mixing.Normalize(loop, 0.7f);
    }

    private static void AddMelody(float[] buffer, MusicTrack track, Noise noise)
    {
        foreach (var note in MelodyWriter.Write(track, noise))
            AddNote(buffer, track.Lead, noise, note.Step * track.StepSeconds, Sweep.NoteFrequency(note.Pitch), note.Length * track.StepSeconds * 0.92f);
    }

    private static void AddPad(float[] buffer, MusicTrack track, Noise noise)
    {
        var barSeconds = MusicTrack.StepsPerBar * track.StepSeconds;
        // The chord is released 0.3 s before the next bar, so a bar must last longer than that: at
        // tempo 120 it sounds for 1.7 of 2 s.
        for (var bar = 0; bar < track.Bars.Length; bar++)
            foreach (var n in track.Bars[bar].Notes) AddNote(buffer, track.Pad, noise, BarStart(track, bar), Sweep.NoteFrequency(n), barSeconds - 0.3f);
    }

    private static void AddNote(float[] buffer, Voice voice, Noise noise, float start, float frequency, float seconds)
    {
        Mixing.AddInto(buffer, voice.Sound(noise, frequency, seconds), Pcm.Frames(start), voice.Gain);
    }

    private static void AddBass(float[] buffer, MusicTrack track, Noise noise)
    {
        for (var bar = 0; bar < track.Bars.Length; bar++) AddBassBar(buffer, track, track.Bars[bar], noise, BarStart(track, bar));
    }

    private static void AddBassBar(float[] buffer, MusicTrack track, Chord chord, Noise noise, float barStart)
    {
        var pattern = track.BassPattern;
        for (var s = 0; s < MusicTrack.StepsPerBar; s++)
        {
            // Semitones above the bass root. Other characters, '.' included, give -1 and start
            // nothing, so dots before a bar's first letter are silence.
            var interval = pattern[s] switch { 'R' => 0, 'F' => 7, 'O' => 12, _ => -1 };
            if (interval < 0) continue;
            // Counts the dots that hold the note: "R..." gives 4. The count stops at the bar line,
            // so no note is held into the next bar.
            var length = 1;
            while (s + length < MusicTrack.StepsPerBar && pattern[s + length] == '.') length++;
            // The bass plays an octave below the chord: root 48 with 'F' gives 48 - 12 + 7 = 43.
            var pitch = chord.Root - 12 + interval;
            AddNote(buffer, track.Bass, noise, barStart + s * track.StepSeconds, Sweep.NoteFrequency(pitch), length * track.StepSeconds * 0.9f);
        }
    }

    private static void AddAccompaniment(float[] buffer, MusicTrack track, Noise noise)
    {
        for (var bar = 0; bar < track.Bars.Length; bar++) AddAccompanimentBar(buffer, track, track.Bars[bar], noise, BarStart(track, bar));
    }

    private static float BarStart(MusicTrack track, int bar) => bar * MusicTrack.StepsPerBar * track.StepSeconds;

    private static void AddAccompanimentBar(float[] buffer, MusicTrack track, Chord chord, Noise noise, float barStart)
    {
        var pattern = track.AccompanimentPattern;
        // Local to the bar, so each bar's arpeggio starts again from the chord's lowest note; only
        // an 'A' advances it.
        var arpeggio = 0;
        for (var s = 0; s < MusicTrack.StepsPerBar; s++)
        {
            var length = 1;
            while (s + length < MusicTrack.StepsPerBar && pattern[s + length] == '.') length++;
            var start = barStart + s * track.StepSeconds;
            var seconds = length * track.StepSeconds;
            if (pattern[s] == 'S')
            {
                for (var n = 0; n < chord.Notes.Length; n++)
                    AddNote(buffer, track.Accompaniment, noise, start + n * StrumSpread, Sweep.NoteFrequency(chord.Notes[n]), seconds);
            }
            else if (pattern[s] == 'A')
            {
                // up through the chord and on into the next octave, then round again
                var index = arpeggio++ % (chord.Notes.Length * 2);
                // With three notes the index runs from 0 to 5: index 4 is the second note, 12
                // semitones up.
                var pitch = chord.Notes[index % chord.Notes.Length] + 12 * (index / chord.Notes.Length);
                AddNote(buffer, track.Accompaniment, noise, start, Sweep.NoteFrequency(pitch), seconds);
            }
        }
    }

    private static void AddDrums(float[] buffer, MusicTrack track, Noise noise)
    {
        foreach (var drum in track.Drums) AddDrum(buffer, track, drum, noise);
    }

    private static void AddDrum(float[] buffer, MusicTrack track, DrumPart drum, Noise noise)
    {
        // Made once and reused for the whole track, so a drum's hits differ only in level.
        var hit = drum.Sound(noise);
        for (var bar = 0; bar < track.Bars.Length; bar++)
        {
            for (var s = 0; s < MusicTrack.StepsPerBar; s++)
            {
                var level = drum.Pattern[s] switch { 'x' => 1f, 'o' => 0.5f, _ => 0f };
                if (level == 0f) continue;
                var start = (bar * MusicTrack.StepsPerBar + s) * track.StepSeconds;
                Mixing.AddInto(buffer, hit, Pcm.Frames(start), drum.Gain * level * noise.Range(0.85f, 1f));
            }
        }
    }
}
