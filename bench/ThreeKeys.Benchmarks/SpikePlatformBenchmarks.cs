using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 39, the level with the most spikes and platforms (14, besides its other traps), with its
/// traps moving and with them switched off. Sounds go to a silent output, as a game with no audio device has it (the
/// tests' recording output keeps a record of every sound). The spike blocks' sounds come from pooled copies; neither
/// should allocate.
/// </summary>
[MemoryDiagnoser]
public class SpikePlatformBenchmarks
{
    public const int Level = 39;

    private ThreeKeys.Platform.World _world = null!;

    [Params(true, false)]
    public bool TrapsLive { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, var hub) = BenchGame.OpenLevel(Level, new NullAudioOutput());
        hub.tuzakKokleri[Level].SetActive(TrapsLive);
        // Past every start delay, so each spike and platform is running its cycle.
        for (var i = 0; i < 240; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void PlayFrame() => _world.Step(1f / 60f);
}
