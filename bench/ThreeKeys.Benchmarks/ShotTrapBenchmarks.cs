using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Traps.Arrows;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 29, the maze with every kind of shooter: a fire turret firing a fireball a second, a
/// volley plate sending three arrows across its corridor every 1.3 s and a slot shooting arrows down a corridor
/// until they break on a wall, while the character runs round in circles. Arrows and fireballs are pooled, so it
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ShotTrapBenchmarks
{
    private const int Level = 29;

    private World _world = null!;
    private OyunLevel _hub = null!;
    private CircleRun _run = null!;

    /// <summary>With the shooters off, the same frame shows what the shots cost.</summary>
    [Params(true, false)]
    public bool Firing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_world, _hub) = BenchGame.OpenAmongTraps(Level);
        _run = new CircleRun(_world, _hub);
        var root = _hub.tuzakKokleri[Level];
        foreach (var shooter in root.GetComponentsInChildren<AtesEtFirlat>()) shooter.enabled = Firing;
        foreach (var shooter in root.GetComponentsInChildren<OkKomponentAktif>()) shooter.enabled = Firing;
        foreach (var shooter in root.GetComponentsInChildren<OkCikis>()) shooter.enabled = Firing;
        foreach (var shooter in root.GetComponentsInChildren<ArrowSlot>()) shooter.enabled = Firing;
        var seen = (Fireballs: false, Volleys: false, Arrows: false);
        for (var i = 0; i < 900; i++)
        {
            _run.Frame();
            seen.Fireballs |= Any<FireShot>(root, s => s.Flying);
            seen.Volleys |= Any<Ok>(root, s => s.Flying);
            seen.Arrows |= Any<Tuzak4_Ok>(root, s => s.Flying);
        }
        if (Firing && seen != (true, true, true)) throw new InvalidOperationException($"not every shooter fired: {seen}");
    }

    [Benchmark]
    public void PlayFrameWithShotsInFlight() => _run.Frame();


    private static bool Any<T>(GameObject root, Func<T, bool> flying) where T : Component
    {
        foreach (var shot in root.GetComponentsInChildren<T>(includeInactive: true))
            if (flying(shot)) return true;
        return false;
    }
}
