/*
 * Times three separate jobs on level data: parsing, checking and generating. Setup loads the texts
 * and the last level beforehand, so parsing and checking start from data already in memory.
 */
using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Benchmarks;

/// <summary>Reading every shipped level file, checking the largest, and generating it from scratch.</summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private string[] _texts = [];
    private LevelData _largest = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The array index is the level number, which the parse benchmark relies on to name each
        // file.
        _texts = [.. Enumerable.Range(0, LevelLibrary.Count).Select(LevelLibrary.Text)];
        _largest = LevelLibrary.Load(LevelGenerator.LastLevel);
    }

    [Benchmark]
    public int ParseAllLevels()
    {
        // Returning the sum keeps the parsing results in use.
        var cells = 0;
        for (var level = 0; level < _texts.Length; level++)
            cells += LevelFile.Parse(_texts[level], LevelFile.FileName(level)).Tiles.Count;
        return cells;
    }

    [Benchmark]
    public int CheckLargestLevel() => LevelChecker.Check(_largest).Count;

    [Benchmark]
    public LevelData GenerateLargestLevel() => LevelGenerator.Generate(LevelGenerator.LastLevel);
}
