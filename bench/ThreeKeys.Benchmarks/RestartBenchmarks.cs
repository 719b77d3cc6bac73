using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Perf;
using ThreeKeys.Platform;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A restart of level 40 (<see cref="PlayScenes.Restart"/>): the whole scene built anew, as every way out of a run
/// does, until the level is open again with the character in its maze.
/// </summary>
[MemoryDiagnoser]
public class RestartBenchmarks
{
    private const int Level = 40;
    private World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = PlayScenes.Open(Level, warmFrames: 120).World;

    [Benchmark]
    public int RestartToPlayable() => PlayScenes.Restart(_world, Level);
}
