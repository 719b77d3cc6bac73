using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Perf;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 40 with all six enemies chasing the character over the maze's grid while it
/// runs round in circles: each plans its way to the player as the player moves, looks for it five times
/// a second, steps, animates and shows its warning bar. The exit doors stand open so every enemy can
/// reach the player, and they are kept at the chase (never giving up, never close enough to attack) so
/// every frame is the same kind of work. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EnemyBenchmarks
{
    private ThreeKeys.Platform.World _world = null!;
    private PlayScenes.Level40Chase _chase = null!;
    private CircleRun _run = null!;

    /// <summary>With the enemies off, the same frame shows what the six cost.</summary>
    [Params(true, false)]
    public bool Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, var hub) = BenchGame.OpenLevel(40);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        _chase = new PlayScenes.Level40Chase(_world, hub);
        _run = new CircleRun(_world, hub);
        foreach (var enemy in _chase.Enemies) enemy.gameObject.SetActive(Enemies);
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void PlayFrameWithSixEnemiesChasing() => Frame();

    private void Frame()
    {
        _chase.Hold();
        _run.Frame();
    }
}
