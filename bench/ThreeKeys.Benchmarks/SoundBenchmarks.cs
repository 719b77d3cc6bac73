using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Content.Sounds.Music;

namespace ThreeKeys.Benchmarks;

/// <summary>Start-up cost of the generated sounds: the whole bank should take well under 300 ms.</summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    [Benchmark]
    public GeneratedSounds WholeBank() => GeneratedSounds.Generate();

    [Benchmark]
    public float[] OneTune() => MusicRenderer.Render(LandscapeTunes.Island);

    [Benchmark]
    public float[] OneAmbience() => SoundBank.Nature[0].Generate();
}
