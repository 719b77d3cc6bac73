using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Perf;
using ThreeKeys.Game.Visibility;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of level 40 with everything live (<see cref="PlayScenes.LiveLevel40"/>, the on-screen joystick walking the
/// character in circles), with the range culling of its coins and traps at work (one distance a child a frame,
/// renderers switched as they pass 100 units) and with it stopped and everything drawn. Headless, so this is the
/// helpers' own cost; what they save in drawing is `bench-render --game --without-occlusion`. Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class OcclusionBenchmarks
{
    private PlayScenes.LiveLevel40 _scene = null!;

    [Params(true, false)]
    public bool Culling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new PlayScenes.LiveLevel40(Hand.Joystick);
        if (!Culling) OcclusionAyirma.StopAll(_scene.World);
        for (var i = 0; i < 240; i++) _scene.Frame();
    }

    [Benchmark]
    public void PlayFrame() => _scene.Frame();
}
