using BenchmarkDotNet.Attributes;
using ThreeKeys.Game;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>Building the "Game" scene (its mazes left empty until a level opens), and showing one level's maze built before.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private ThreeKeys.Platform.World _world = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        // Art, sounds and level files are made once per run; the scene build reuses them.
        _ = GameArt.Shared;
        _ = LevelTables.Load();
        _world = GameWorld.Create(ServiceSets.ForTests(Path.GetTempPath()));
        var hub = _world.FindWithTag("menu")!.GetComponent<ThreeKeys.Game.Core.OyunLevel>()!;
        for (var level = 0; level < MazeIndices.LevelCount; level++) hub.BuiltMaze(level);
    }

    [Benchmark]
    public void BuildGameScene() => GameWorld.Create(ServiceSets.ForTests(Path.GetTempPath()));

    [Benchmark]
    public void OpenOneMaze()
    {
        var mazes = _world.FindWithTag(MazeIndices.RootTag)!.transform.GetChild(MazeIndices.MazeContainer);
        mazes.GetChild(_level).gameObject.SetActive(false);
        _level = _level % 40 + 1;
        mazes.GetChild(_level).gameObject.SetActive(true);
        _world.Step(1f / 60f);
    }
}
