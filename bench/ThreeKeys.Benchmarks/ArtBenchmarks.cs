using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Content;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Benchmarks;

/// <summary>Start-up cost of the generated art: every texture and mesh, all together and each kind alone.</summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    [Benchmark]
    public GameArt EverythingAtStartUp() => GameArt.Create();

    [Benchmark]
    public Registry<Texture2D> AllTextures()
    {
        var textures = ArtTextures.Create();
        textures.MakeAll();
        return textures;
    }

    [Benchmark]
    public Registry<Mesh> AllMeshes()
    {
        var meshes = ArtMeshes.Create();
        meshes.MakeAll();
        return meshes;
    }
}
