namespace ThreeKeys.Game.Content.Sounds.Music;

/// <summary>The four landscape tunes, by landscape id: island, meadow, canyon, desert.</summary>
public static class LandscapeTunes
{
    /// <summary>Sunny and bouncy: marimba over ukulele off-beats and a shaker, in F major.</summary>
    public static readonly MusicTrack Island = new(
        "island", 800, 116f,
        Scale: [5, 7, 9, 10, 0, 2, 4],
        Bars: Progression("F C Dm Bb F C Bb C Dm Bb F C Dm Bb Gm C"),
        Lead: new Voice(Instruments.Mallet, 0.5f), LeadLow: 69, LeadHigh: 86,
        Rhythms: [[4, 4, 4, 4], [2, 2, 4, 4, 4], [4, 2, 2, 8], [6, 2, 4, 4], [2, 2, 2, 2, 8], [4, -2, 2, 4, 4], [3, 3, 2, 8]],
        Accompaniment: new Voice(Instruments.Ukulele, 0.22f), AccompanimentPattern: "..S...S...S...S.",
        Bass: new Voice(Instruments.Bass, 0.4f), BassPattern: "R..R....F..F.O..",
        Pad: new Voice(Instruments.Pad, 0.06f),
        Drums: [new(Drums.Kick, "x.......x..x....", 0.5f), new(Drums.Snare, "....o.......o...", 0.25f), new(Drums.Shaker, "xoxoxoxoxoxoxoxo", 0.1f)]);

    /// <summary>Calm and pastoral: a flute over harp arpeggios and soft strings, in G major.</summary>
    public static readonly MusicTrack Meadow = new(
        "meadow", 801, 88f,
        Scale: [7, 9, 11, 0, 2, 4, 6],
        Bars: Progression("G C G D Em C Am D C D Em D"),
        Lead: new Voice(Instruments.Flute, 0.32f), LeadLow: 67, LeadHigh: 86,
        Rhythms: [[8, 8], [4, 4, 8], [6, 2, 8], [4, 4, 4, 4], [8, 4, 4], [12, 4]],
        Accompaniment: new Voice(Instruments.Harp, 0.2f), AccompanimentPattern: "A.A.A.A.A.A.A.A.",
        Bass: new Voice(Instruments.Bass, 0.35f), BassPattern: "R.......F.......",
        Pad: new Voice(Instruments.Pad, 0.09f),
        Drums: [new(Drums.Kick, "x.......o.......", 0.25f), new(Drums.Hat, "x...x...x...x...", 0.08f)]);

    /// <summary>Dusty and wide: a whistled tune over a galloping guitar and clip-clop, in A minor.</summary>
    public static readonly MusicTrack Canyon = new(
        "canyon", 802, 96f,
        Scale: [9, 11, 0, 2, 4, 5, 7],
        Bars: Progression("Am G F E Am G F E Dm Am F E"),
        Lead: new Voice(Instruments.Whistle, 0.3f), LeadLow: 69, LeadHigh: 84,
        Rhythms: [[6, 2, 8], [4, 4, 8], [2, 2, 4, 8], [4, 2, 2, 4, 4], [12, 4], [3, 3, 2, 8]],
        Accompaniment: new Voice(Instruments.Guitar, 0.16f), AccompanimentPattern: "S..S..S.S..S..S.",
        Bass: new Voice(Instruments.Bass, 0.38f), BassPattern: "R.....F.R.....F.",
        Pad: new Voice(Instruments.Pad, 0.04f),
        Drums: [new(Drums.Kick, "x.......x.......", 0.35f), new(Drums.WoodBlock, "x.x...x.x.x...x.", 0.14f)]);

    /// <summary>Mysterious and swaying: a lute over a string drone and goblet drums, in D with a flat second.</summary>
    public static readonly MusicTrack Desert = new(
        "desert", 803, 92f,
        Scale: [2, 3, 6, 7, 9, 10, 0],
        Bars: Progression("D D Eb D Gm Gm Eb D Cm Eb D D"),
        Lead: new Voice(Instruments.Oud, 0.55f), LeadLow: 62, LeadHigh: 81,
        Rhythms: [[2, 2, 2, 2, 4, 4], [4, 2, 2, 8], [2, 2, 4, 2, 2, 4], [6, 2, 4, 4], [4, 4, 8]],
        Accompaniment: new Voice(Instruments.Guitar, 0.1f), AccompanimentPattern: "S.......S.......",
        Bass: new Voice(Instruments.Bass, 0.32f), BassPattern: "R..R..R.....R...",
        Pad: new Voice(Instruments.Pad, 0.1f),
        Drums: [new(Drums.HandDrumLow, "x.......x.......", 0.4f), new(Drums.HandDrumHigh, "..x...x.....x.o.", 0.3f), new(Drums.Shaker, "..o...o...o...o.", 0.06f)]);

    public static readonly MusicTrack[] ByLandscape = [Island, Meadow, Canyon, Desert];

    /// <summary>Chords by name, voiced in the middle register (root between G3 and F#4).</summary>
    private static Chord[] Progression(string names)
    {
        var parts = names.Split(' ');
        var chords = new Chord[parts.Length];
        for (var i = 0; i < parts.Length; i++) chords[i] = Triad(parts[i]);
        return chords;
    }

    private static Chord Triad(string name)
    {
        var minor = name.EndsWith('m');
        var letter = minor ? name[..^1] : name;
        var pitchClass = letter[0] switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => throw new ArgumentException(name) };
        if (letter.Length > 1) pitchClass += letter[1] == 'b' ? -1 : 1;
        var root = 55 + (pitchClass - 7 + 12) % 12;
        return new Chord(root, root + (minor ? 3 : 4), root + 7);
    }
}
