using BenchmarkDotNet.Attributes;
using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 40 with the character running round in circles, with the range culling of its coins
/// and traps at work (one distance a child a frame, renderers switched as they pass 100 units) and with it stopped
/// and everything drawn. Headless, so this is the helpers' own cost; what they save in drawing is `bench-render
/// --game --without-occlusion`. The enemies are put away. Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class OcclusionBenchmarks
{
    public const int Level = 40;

    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    private float _turn;

    [Params(true, false)]
    public bool Culling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var settings = new ThreeKeys.Platform.Services.MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        _world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-bench-").FullName, settings: settings));
        _hub = _world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        _hub.so.bolum[Level] = 1;
        _hub.BolumAc.BolumAcCagir(Level);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        // The enemies leave step sounds on grass, spawned objects that are counted elsewhere; here they stand aside.
        foreach (var enemy in _hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in _hub.wizardEnemy) enemy.SetActive(false);
        if (!Culling) OcclusionAyirma.StopAll(_world);
        for (var i = 0; i < 240; i++) Frame();
    }

    [Benchmark]
    public void PlayFrame() => Frame();

    private void Frame()
    {
        _turn += 1f / 60f;
        _hub.MyPlayer.joystick!.input = new System.Numerics.Vector2(MathF.Sin(_turn), MathF.Cos(_turn));
        _world.Step(1f / 60f);
    }
}
