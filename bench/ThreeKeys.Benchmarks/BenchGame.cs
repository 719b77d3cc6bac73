using ThreeKeys.Game.Core;
using ThreeKeys.Game.Perf;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Benchmarks;

/// <summary>The game as a returning player has it (character chosen, tutorial done), with one level opened.</summary>
internal static class BenchGame
{
    public static (World World, OyunLevel Hub) OpenLevel(int level, IAudioOutput? audio = null) => PlayScenes.OpenLevel(level, audio);
}
