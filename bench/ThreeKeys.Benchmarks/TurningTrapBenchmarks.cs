using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Traps.Fire;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 37, the maze with the most turning, swinging and fire traps (fourteen), while the
/// character runs round in circles. Its three fire turrets, not placed by the game yet, are built here where the
/// level file puts them, and made to see the character all the time, so each fires a fireball a second and several
/// are always in flight. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TurningTrapBenchmarks
{
    private const int Level = 37;

    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    private AtesEtTuzakScript[] _eyes = [];
    private float _turn;

    /// <summary>With the turrets blind, the same frame shows what firing costs.</summary>
    [Params(true, false)]
    public bool Firing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, _hub) = BenchGame.OpenLevel(Level);
        _hub.Hp.hpMiktar = 1_000_000;
        var root = _hub.tuzakKokleri[Level];
        var level = LevelTables.Load().Levels[Level];
        foreach (var placement in level.Traps)
        {
            if (placement.Class.Name != nameof(AtesEtFirlat)) continue;
            var turret = _world.CreateObject(placement.Class.Name, root.transform);
            turret.transform.localPosition = level.CellCentre(placement.Cell);
            turret.transform.localRotation = placement.Facing.Rotation();
            FireTraps.Turret(turret);
        }
        _eyes = root.GetComponentsInChildren<AtesEtTuzakScript>();
        foreach (var eyes in _eyes) eyes.enabled = false;
        foreach (var enemy in _hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in _hub.wizardEnemy) enemy.SetActive(false);
        for (var i = 0; i < 600; i++) Frame();
        if (Firing && FireballsInFlight() == 0) throw new InvalidOperationException("no fireball in flight");
    }

    [Benchmark]
    public void PlayFrameWithTurningTrapsAndFireballs() => Frame();

    private void Frame()
    {
        foreach (var eyes in _eyes) eyes.canSeePlayer = Firing;
        _turn += 1f / 60f;
        _hub.MyPlayer.joystick!.input = new System.Numerics.Vector2(MathF.Sin(_turn), MathF.Cos(_turn));
        _world.Step(1f / 60f);
    }

    private int FireballsInFlight()
    {
        var flying = 0;
        foreach (var pool in _hub.tuzakKokleri[Level].GetComponentsInChildren<ShotPool>()) flying += pool.Flying;
        return flying;
    }
}
