using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Content.Art;

namespace ThreeKeys.Benchmarks;

/// <summary>Start-up cost of the generated art: every texture and mesh, all together and each kind alone.</summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    [Benchmark]
    public GameArt EverythingAtStartUp() => GameArt.Create();

    [Benchmark]
    public ArtTextures AllTextures() => ArtTextures.Paint();

    [Benchmark]
    public ArtMeshes AllMeshes() => ArtMeshes.Build();
}
