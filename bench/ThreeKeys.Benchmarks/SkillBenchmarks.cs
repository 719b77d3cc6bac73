using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// Frames of play in level 10 with a skill running: the hint's guide walking to key 1 (a path on the
/// maze's grid every late update), or the shield counting down its timer label and bar. Neither should
/// allocate per frame.
/// </summary>
[MemoryDiagnoser]
public class SkillBenchmarks
{
    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    /// <summary>Within the whole seconds whose label texts are kept.</summary>
    private const float SkillSeconds = 900f;

    [Params(SkillLayout.Hint, SkillLayout.Shield)]
    public int Skill { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, _hub) = BenchGame.OpenLevel(10);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        _hub.navmeshOkKayit = 1;
        _hub.so.skillAdet[Skill] = 1;
        _hub.so.skillDegerler[Skill] = SkillSeconds;
        _hub.Skills.Skiller(Skill);
        for (var i = 0; i < 60; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void PlayFrameWithASkillRunning()
    {
        // The skill never runs out while the benchmark repeats the frame.
        if (_hub.Skills.skillSaniye < 60f) _hub.Skills.skillSaniye = SkillSeconds;
        _world.Step(1f / 60f);
    }
}
