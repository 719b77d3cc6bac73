using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform.Navigation;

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
    private Enemy[] _enemies = [];
    private OyunLevel _hub = null!;
    private float _turn;

    /// <summary>With the enemies off, the same frame shows what the six cost.</summary>
    [Params(true, false)]
    public bool Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, var hub) = BenchGame.OpenLevel(40);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        var grid = NavigationSystem.For(_world).GetGrid(hub.agentTypeId[40])!;
        for (var door = 1; door <= 3; door++) MazeNavigation.SetDoorOpen(grid, LevelTables.Load().Levels[40], door, open: true);
        _hub = hub;
        var enemies = new List<Enemy>();
        foreach (var enemy in hub.zombieEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
        foreach (var enemy in hub.wizardEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
        _enemies = enemies.ToArray();
        foreach (var enemy in _enemies)
        {
            enemy.playerUzaklastiMesafe = 10_000f;
            enemy.saldiriMesafesi = 0f;
            enemy.gameObject.SetActive(Enemies);
        }
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void PlayFrameWithSixEnemiesChasing() => Frame();

    private void Frame()
    {
        foreach (var enemy in _enemies)
        {
            enemy.playerTespitEdildi = true;
            enemy.bolgedeDegil = false;
            enemy.geriCekilmeZamani = 0f;
        }
        _turn += 1f / 60f;
        _hub.MyPlayer.joystick!.input = new System.Numerics.Vector2(MathF.Sin(_turn), MathF.Cos(_turn));
        _world.Step(1f / 60f);
    }
}
