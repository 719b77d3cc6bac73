using ThreeKeys.Game.Content.Sounds.Synthesis;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content.Sounds;

/// <summary>
/// The clips of <see cref="SoundBank"/>: every sound once, by name, and each table index for index. Mono, 22050 Hz, kept as 16-bit samples.
/// </summary>
public sealed class GeneratedSounds
{
    private GeneratedSounds(Registry<AudioClip> clips)
    {
        Clips = clips;
        Effects = Table(clips, SoundBank.Effects);
        Nature = Table(clips, SoundBank.Nature);
        Music = Table(clips, SoundBank.Music);
        Traps = Table(clips, SoundBank.Traps);
        Enemies = Table(clips, SoundBank.Enemies);
    }

    /// <summary>Every sound by its name.</summary>
    public Registry<AudioClip> Clips { get; }

    /// <summary>The sound of this name; an unknown name fails, naming itself.</summary>
    public AudioClip this[string name] => Clips[name];

    public IReadOnlyList<AudioClip> Effects { get; }
    public IReadOnlyList<AudioClip> Nature { get; }
    public IReadOnlyList<AudioClip> Music { get; }
    public IReadOnlyList<AudioClip> Traps { get; }
    public IReadOnlyList<AudioClip> Enemies { get; }

    /// <summary>Generates every sound. The sounds are independent and seeded, so making them in parallel changes nothing.</summary>
    public static GeneratedSounds Generate()
    {
        // the long renders first, so that none of them starts last; a sound in two tables is made once
        SoundDefinition[][] tables = [SoundBank.Music, SoundBank.Nature, SoundBank.Effects, SoundBank.Traps, SoundBank.Enemies];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<(string, Func<AudioClip>)>();
        var made = new List<AudioClip>();
        foreach (var table in tables)
            foreach (var definition in table)
                if (seen.Add(definition.Name))
                {
                    var clip = definition.Seconds is { } seconds
                        ? AudioClip.Generated(definition.Name, definition.Generate, 1, Pcm.SampleRate, Pcm.Frames(seconds))
                        : AudioClip.Generated(definition.Name, definition.Generate, 1, Pcm.SampleRate);
                    entries.Add((definition.Name, () => clip));
                    if (definition.Seconds is null) made.Add(clip);
                }
        var sounds = new GeneratedSounds(new Registry<AudioClip>("sound", entries));
        // The samples are made on worker threads from now on, the long renders first; a clip played before its turn
        // is made there and then, a worker reaching it meanwhile waiting for it. Clips of known length wait to be played.
        _ = Task.Run(() => Parallel.ForEach(made, clip => clip.Make()));
        return sounds;
    }

    private static AudioClip[] Table(Registry<AudioClip> clips, SoundDefinition[] definitions)
    {
        var table = new AudioClip[definitions.Length];
        for (var i = 0; i < table.Length; i++) table[i] = clips[definitions[i].Name];
        return table;
    }
}
