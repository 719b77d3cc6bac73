namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>
/// One looping landscape tune. Patterns have 16 characters per bar, one per sixteenth note, and repeat every bar.
/// Bass: R root, F fifth, O octave, '.' keeps the note (or silence) going. Accompaniment: S strums the chord,
/// A plays the next note of an arpeggio. Drums: x a hit, o a soft hit.
/// </summary>
public sealed record MusicTrack(
    string Name,
    int Seed,
    float Tempo,
    int[] Scale,
    Chord[] Bars,
    Voice Lead,
    int LeadLow,
    int LeadHigh,
    int[][] Rhythms,
    Voice Accompaniment,
    string AccompanimentPattern,
    Voice Bass,
    string BassPattern,
    Voice Pad,
    DrumPart[] Drums)
{
    public const int StepsPerBar = 16;

    public float StepSeconds => 60f / Tempo / 4f;

    public float Seconds => Bars.Length * StepsPerBar * StepSeconds;
}

/// <summary>A chord by its MIDI notes, lowest first; the lowest is the root the bass plays.</summary>
public sealed record Chord(params int[] Notes)
{
    public int Root => Notes[0];
}

public sealed record Voice(Instrument Sound, float Gain);

public sealed record DrumPart(Func<Synthesis.Noise, float[]> Sound, string Pattern, float Gain);
