using ThreeKeys.Game.Content.Sounds.Synthesis;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content.Sounds;

/// <summary>The clips of every table of <see cref="SoundBank"/>, index for index: mono, 22050 Hz.</summary>
public sealed class GeneratedSounds
{
    private GeneratedSounds(AudioClip[] effects, AudioClip[] nature, AudioClip[] music, AudioClip[] traps, AudioClip[] enemies)
    {
        Effects = effects;
        Nature = nature;
        Music = music;
        Traps = traps;
        Enemies = enemies;
    }

    public IReadOnlyList<AudioClip> Effects { get; }
    public IReadOnlyList<AudioClip> Nature { get; }
    public IReadOnlyList<AudioClip> Music { get; }
    public IReadOnlyList<AudioClip> Traps { get; }
    public IReadOnlyList<AudioClip> Enemies { get; }

    /// <summary>Generates every sound. The sounds are independent and seeded, so making them in parallel changes nothing.</summary>
    public static GeneratedSounds Generate()
    {
        // the long renders first, so that none of them starts last
        SoundDefinition[][] tables = [SoundBank.Music, SoundBank.Nature, SoundBank.Effects, SoundBank.Traps, SoundBank.Enemies];
        var results = new AudioClip[tables.Length][];
        var jobs = new List<(int Table, int Index)>();
        for (var t = 0; t < tables.Length; t++)
        {
            results[t] = new AudioClip[tables[t].Length];
            for (var i = 0; i < tables[t].Length; i++) jobs.Add((t, i));
        }
        Parallel.ForEach(jobs, job =>
        {
            var definition = tables[job.Table][job.Index];
            results[job.Table][job.Index] = AudioClip.Create(definition.Name, definition.Generate(), 1, Pcm.SampleRate);
        });
        return new GeneratedSounds(results[2], results[1], results[0], results[3], results[4]);
    }
}
