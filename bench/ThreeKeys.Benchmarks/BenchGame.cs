using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Benchmarks;

/// <summary>The game as a returning player has it (character chosen, tutorial done), with one level opened.</summary>
internal static class BenchGame
{
    public static (World World, OyunLevel Hub) OpenLevel(int level, IAudioOutput? audio = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        var world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-bench-").FullName, settings: settings), audio: audio);
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        hub.so.bolum[level] = 1;
        hub.BolumAc.BolumAcCagir(level);
        return (world, hub);
    }
}
