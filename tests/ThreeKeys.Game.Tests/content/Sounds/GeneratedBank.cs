/*
 * Lets sound tests address a clip by table name and index. Table gives the generated clip and
 * Definitions its definition under the same name, while AllEntries and LoopingEntries turn the
 * definitions into theory data. A new table has to be added to both switches and to both lists of
 * names.
 */
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Tests.Content.Sounds;

/// <summary>The run's bank and its entries as test cases, by table name and index.</summary>
public static class GeneratedBank
{
    public static GeneratedSounds Sounds => SoundBank.Sounds;

    /// <summary>
    /// An unknown name throws, so a mistyped table cannot pass as an empty one.
    /// </summary>
    public static IReadOnlyList<AudioClip> Table(string table) => table switch
    {
        "effects" => Sounds.Effects,
        "nature" => Sounds.Nature,
        "music" => Sounds.Music,
        "traps" => Sounds.Traps,
        _ => throw new ArgumentException(table),
    };

    public static SoundDefinition[] Definitions(string table) => table switch
    {
        "effects" => SoundBank.Effects,
        "nature" => SoundBank.Nature,
        "music" => SoundBank.Music,
        "traps" => SoundBank.Traps,
        _ => throw new ArgumentException(table),
    };

    /// <summary>
    /// Counts the definitions and does not go through Sounds, so listing the cases does not itself
    /// ask for the clips.
    /// </summary>
    public static TheoryData<string, int> AllEntries()
    {
        var data = new TheoryData<string, int>();
        foreach (var table in new[] { "effects", "nature", "music", "traps" })
            for (var i = 0; i < Definitions(table).Length; i++) data.Add(table, i);
        return data;
    }

    /// <summary>
    /// Keeps each entry's index in the full table: if entries 0 and 2 loop, the cases are 0 and 2,
    /// not 0 and 1.
    /// </summary>
    public static TheoryData<string, int> LoopingEntries()
    {
        var data = new TheoryData<string, int>();
        foreach (var table in new[] { "effects", "nature", "music", "traps" })
            for (var i = 0; i < Definitions(table).Length; i++)
                if (Definitions(table)[i].Loops) data.Add(table, i);
        return data;
    }
}
