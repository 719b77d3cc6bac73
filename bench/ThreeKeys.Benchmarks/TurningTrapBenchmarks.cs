using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Traps.Fire;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 37, the maze with the most turning, swinging and fire traps (fourteen), while the
/// character runs round in circles. Its three fire turrets each fire a fireball a second, so several are always in
/// flight. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TurningTrapBenchmarks
{
    private const int Level = 37;

    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    private CircleRun _run = null!;

    /// <summary>With the turrets' launchers off, the same frame shows what firing costs.</summary>
    [Params(true, false)]
    public bool Firing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, _hub) = BenchGame.OpenAmongTraps(Level);
        _run = new CircleRun(_world, _hub);
        foreach (var launcher in _hub.tuzakKokleri[Level].GetComponentsInChildren<AtesEtFirlat>()) launcher.enabled = Firing;
        for (var i = 0; i < 600; i++) _run.Frame();
        if (Firing && FireballsInFlight() == 0) throw new InvalidOperationException("no fireball in flight");
    }

    [Benchmark]
    public void PlayFrameWithTurningTrapsAndFireballs() => _run.Frame();


    private int FireballsInFlight()
    {
        var flying = 0;
        foreach (var pool in _hub.tuzakKokleri[Level].GetComponentsInChildren<ShotPool>()) flying += pool.Flying;
        return flying;
    }
}
