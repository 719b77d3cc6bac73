using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Perf;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of level 40 with everything live (<see cref="PlayScenes.LiveLevel40"/>): traps, the stage clock and six
/// enemies chasing the character, which walks in circles with keys and the mouse, a pad's sticks or the on-screen
/// joystick. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LivePlayBenchmarks
{
    private PlayScenes.LiveLevel40 _scene = null!;

    [Params(Hand.Keys, Hand.Pad, Hand.Joystick)]
    public Hand Device { get; set; }

    [GlobalSetup]
    public void Setup() => _scene = new PlayScenes.LiveLevel40(Device);

    [Benchmark]
    public void PlayFrameOfLevel40WithEverythingLive() => _scene.Frame();
}
