using BenchmarkDotNet.Attributes;
using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play with the level flow at work: level 1 open, the stage clock counting and writing its
/// label and bar. Steady play should allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFlowBenchmarks
{
    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;

    [GlobalSetup]
    public void Setup()
    {
        var settings = new ThreeKeys.Platform.Services.MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        _world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-bench-").FullName, settings: settings));
        _hub = _world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        _hub.BolumAc.BolumAcCagir(1);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        _hub.LevelProgress.BaslangicaUlasti();
    }

    [Benchmark]
    public void PlayFrameWithTheClockRunning()
    {
        // The clock never runs out while the benchmark repeats the frame.
        if (_hub.yildizSure < 20f) _hub.BolumSureler.AnahtarKapiSure_1();
        _world.Step(1f / 60f);
    }
}
