/*
 * Checks the four landscape tunes both as written and as sound. The tests of written music read
 * the track's scale, bars and melody, while the others measure the generated clip at the
 * frequencies of single notes through ChunkedPowerAt. Notes are semitone numbers, and note % 12
 * drops the octave so that they can be compared with a scale.
 */
using ThreeKeys.Game.Content.Sounds.Music;
using ThreeKeys.Game.Content.Sounds.Synthesis;
using static ThreeKeys.Game.Tests.Content.Sounds.SignalAnalysis;

namespace ThreeKeys.Game.Tests.Content.Sounds;

public class MusicTests
{
    public static TheoryData<int> Landscapes => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void Each_landscape_has_its_own_tune_in_its_own_key(int landscape)
    {
        var track = LandscapeTunes.ByLandscape[landscape];
        Assert.Equal("music-" + track.Name, GeneratedBank.Sounds.Music[landscape].Name);
        Assert.InRange(track.Seconds, 20, 40);
        // Scales are sorted before comparing, so two tunes with the same notes listed from a
        // different starting note count as the same key and fail.
        for (var other = 0; other < 4; other++)
            if (other != landscape) Assert.False(LandscapeTunes.ByLandscape[other].Scale.Order().SequenceEqual(track.Scale.Order()));
    }

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void The_tune_stays_in_its_key(int landscape)
    {
        var track = LandscapeTunes.ByLandscape[landscape];
        // Chord notes are allowed besides the scale, since a bar may borrow a chord from outside
        // the key.
        var inKey = new HashSet<int>(track.Scale);
        foreach (var chord in track.Bars) foreach (var n in chord.Notes) inKey.Add(n % 12);
        var samples = GeneratedBank.Sounds.Music[landscape].ToFloats();
        double inside = 0, outside = 0;
        for (var note = 45; note <= 88; note++)
        {
            var power = ChunkedPowerAt(samples, Sweep.NoteFrequency(note));
            if (inKey.Contains(note % 12)) inside += power; else outside += power;
        }
        // The groups differ in size, so each sum is shared out over its pitch classes: with 7
        // inside and 5 outside, the plain sums would favour the inside.
        var perInside = inside / inKey.Count;
        var perOutside = outside / (12 - inKey.Count);
        Assert.True(perInside > 8 * perOutside, $"in key {perInside:E2}, out of key {perOutside:E2}");
    }

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void The_first_bar_sounds_its_chord(int landscape)
    {
        var track = LandscapeTunes.ByLandscape[landscape];
        // Cuts the clip to its first bar, so that later chords do not add to the measured notes.
        var bar = GeneratedBank.Sounds.Music[landscape].ToFloats()[..Pcm.Frames(MusicTrack.StepsPerBar * track.StepSeconds)];
        var chord = track.Bars[0].Notes;
        foreach (var note in chord)
        {
            // the chord tone against its out-of-key neighbour a semitone away, in the octaves the band plays in
            var neighbourNote = track.Scale.Contains((note + 1) % 12) ? note - 1 : note + 1;
            // The note above is tried first, then the one below. If that is in the scale too, the
            // melody may be playing it and the comparison says nothing, so the note is skipped.
            // Adding 12 keeps the remainder from going negative.
            if (track.Scale.Contains((neighbourNote + 12) % 12)) continue;
            double tone = 0, neighbour = 0;
            // Sums the note an octave down, as written and an octave up, for the chord tone and
            // its neighbour alike.
            for (var octave = -12; octave <= 12; octave += 12)
            {
                tone += ChunkedPowerAt(bar, Sweep.NoteFrequency(note + octave));
                neighbour += ChunkedPowerAt(bar, Sweep.NoteFrequency(neighbourNote + octave));
            }
            Assert.True(tone > 4 * neighbour, $"note {note}: {tone:E2} against {neighbour:E2}");
        }
    }

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void The_melody_keeps_to_its_range_and_scale_and_closes_on_the_last_chord(int landscape)
    {
        var track = LandscapeTunes.ByLandscape[landscape];
        // Writes the melody afresh from the track's own seed, so the notes can be checked without
        // analysing sound.
        var notes = MelodyWriter.Write(track, new Noise(track.Seed));
        var end = 0;
        foreach (var note in notes)
        {
            // Steps count from the start of the tune, so whole-number division gives the bar, and
            // with it the chord that the note must fit.
            var chord = track.Bars[note.Step / MusicTrack.StepsPerBar];
            Assert.InRange(note.Pitch, track.LeadLow, track.LeadHigh);
            Assert.Contains(note.Pitch % 12, MelodyWriter.ScaleOver(track.Scale, chord));
            Assert.True(note.Step >= end, "notes of the tune never overlap");
            end = note.Step + note.Length;
        }
        // After the loop, end is where the last note stops. It must be the tune's final step, so
        // the melody fills the last bar with no gap or overrun.
        Assert.Equal(track.Bars.Length * MusicTrack.StepsPerBar, end);
        Assert.Equal(track.Bars[^1].Root % 12, notes[^1].Pitch % 12);
    }

    [Fact]
    public void Over_a_chord_from_outside_the_key_the_scale_bends_to_the_chord()
    {
        int[] aMinor = [9, 11, 0, 2, 4, 5, 7];
        // Notes 52, 56 and 59 are pitch classes 4, 8 and 11. The 8 is not in A minor, so it comes
        // in and its neighbour 7 goes out.
        var overE = MelodyWriter.ScaleOver(aMinor, new Chord(52, 56, 59));
        Assert.Contains(8, overE);        // G sharp, the chord's third
        Assert.DoesNotContain(7, overE);  // G would grind against it
        // This chord is 9, 0 and 4, all in the scale already, so nothing may change.
        Assert.Equal(aMinor.Order(), MelodyWriter.ScaleOver(aMinor, new Chord(57, 60, 64)));
    }

    /// <summary>Power at a frequency summed over short chunks, so that vibrato and detuning still count.</summary>
    private static double ChunkedPowerAt(ReadOnlySpan<float> s, double frequency)
    {
        const int chunk = 4096;
        var total = 0.0;
        // A last piece shorter than a chunk is left out, and a buffer shorter than 4096 samples
        // gives 0.
        for (var start = 0; start + chunk <= s.Length; start += chunk) total += PowerAt(s.Slice(start, chunk), frequency);
        return total;
    }
}
