namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>A note of a tune, in sixteenth-note steps from the start of the loop.</summary>
public readonly record struct Note(int Step, int Length, int Pitch);

/// <summary>
/// Writes a tune over a chord progression: chord tones on the strong beats, steps through the scale between
/// them, phrases of four bars in an A A' B A'' form whose rhythm returns, and a close on the root.
/// </summary>
public static class MelodyWriter
{
    public static List<Note> Write(MusicTrack track, Synthesis.Noise noise)
    {
        var notes = new List<Note>();
        var phraseRhythms = new int[4][];
        var pitch = (track.LeadLow + track.LeadHigh) / 2;
        for (var bar = 0; bar < track.Bars.Length; bar++)
        {
            var inPhrase = bar % 4;
            var phrase = bar / 4;
            var isLast = bar == track.Bars.Length - 1;
            // the first phrase invents rhythms, the second-to-last one varies them, the others repeat them
            if (phrase == 0 || (phrase == 2 && inPhrase < 3)) phraseRhythms[inPhrase] = track.Rhythms[noise.Range(0, track.Rhythms.Length)];
            int[] rhythm = isLast ? [8, 8] : phraseRhythms[inPhrase];
            var chord = track.Bars[bar];
            var scale = ScaleOver(track.Scale, chord);
            var step = 0;
            foreach (var length in rhythm)
            {
                var duration = Math.Abs(length);
                if (length > 0)
                {
                    var strong = step % 8 == 0;
                    pitch = strong || isLast ? NearestChordTone(chord, pitch + noise.Range(-4, 5), track) : StepThroughScale(scale, pitch, noise, track);
                    if (isLast && step > 0) pitch = NearestOfClass(chord.Root % 12, pitch, track);
                    notes.Add(new Note(bar * MusicTrack.StepsPerBar + step, duration, pitch));
                }
                step += duration;
            }
        }
        return notes;
    }

    /// <summary>
    /// The scale to use over a chord: a chord tone outside the key (the raised leading note, say) replaces the
    /// key's notes a semitone from it, so passing notes never grind against the chord.
    /// </summary>
    public static int[] ScaleOver(int[] scale, Chord chord)
    {
        var classes = new List<int>(scale);
        foreach (var note in chord.Notes)
        {
            var pitchClass = note % 12;
            if (classes.Contains(pitchClass)) continue;
            classes.RemoveAll(s => !IsChordTone(chord, s) && ((s - pitchClass + 12) % 12 is 1 or 11));
            classes.Add(pitchClass);
        }
        classes.Sort();
        return classes.ToArray();
    }

    private static bool IsChordTone(Chord chord, int pitchClass)
    {
        foreach (var note in chord.Notes) if (note % 12 == pitchClass) return true;
        return false;
    }

    private static int NearestChordTone(Chord chord, int target, MusicTrack track)
    {
        var best = track.LeadLow;
        var bestDistance = int.MaxValue;
        for (var p = track.LeadLow; p <= track.LeadHigh; p++)
        {
            if (!IsChordTone(chord, p % 12)) continue;
            var distance = Math.Abs(p - target);
            if (distance < bestDistance) { best = p; bestDistance = distance; }
        }
        return best;
    }

    private static int NearestOfClass(int pitchClass, int target, MusicTrack track)
    {
        var best = target;
        var bestDistance = int.MaxValue;
        for (var p = track.LeadLow; p <= track.LeadHigh; p++)
        {
            if (p % 12 != pitchClass) continue;
            var distance = Math.Abs(p - target);
            if (distance < bestDistance) { best = p; bestDistance = distance; }
        }
        return best;
    }

    /// <summary>One or two scale steps up or down from <paramref name="pitch"/>, turning back at the range's edges.</summary>
    private static int StepThroughScale(int[] scale, int pitch, Synthesis.Noise noise, MusicTrack track)
    {
        var steps = noise.Range(1, 3);
        var direction = noise.Range(0, 2) == 0 ? -1 : 1;
        var moved = Walk(scale, pitch, steps, direction);
        return moved >= track.LeadLow && moved <= track.LeadHigh ? moved : Walk(scale, pitch, steps, -direction);
    }

    private static int Walk(int[] scale, int pitch, int steps, int direction)
    {
        var p = pitch;
        for (var moved = 0; moved < steps;)
        {
            p += direction;
            if (Array.IndexOf(scale, p % 12) >= 0) moved++;
        }
        return p;
    }
}
