using BenchmarkDotNet.Attributes;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 40, the level with the most sliding hazards, with its traps moving and with them
/// switched off: the difference is what the traps cost a frame, their motion and their moving volumes together.
/// Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class TrapBenchmarks
{
    public const int Level = 40;

    private ThreeKeys.Platform.World _world = null!;

    [Params(true, false)]
    public bool TrapsLive { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, var hub) = BenchGame.OpenLevel(Level);
        hub.tuzakKokleri[Level].SetActive(TrapsLive);
        // Past every start delay, so each trap is moving.
        for (var i = 0; i < 240; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void PlayFrame() => _world.Step(1f / 60f);
}
