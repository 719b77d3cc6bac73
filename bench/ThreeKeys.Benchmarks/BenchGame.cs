using ThreeKeys.Game.Core;
using ThreeKeys.Game.Perf;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Benchmarks;

/// <summary>The game as a returning player has it (character chosen, tutorial done), with one level opened.</summary>
internal static class BenchGame
{
    public static (World World, OyunLevel Hub) OpenLevel(int level, IAudioOutput? audio = null) => PlayScenes.OpenLevel(level, audio);

    /// <summary>A level opened for its traps alone: the character never dies and the enemies are off.</summary>
    public static (World World, OyunLevel Hub) OpenAmongTraps(int level, IAudioOutput? audio = null)
    {
        var (world, hub) = OpenLevel(level, audio);
        hub.Hp.hpMiktar = 1_000_000;
        foreach (var enemy in hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in hub.wizardEnemy) enemy.SetActive(false);
        return (world, hub);
    }
}
