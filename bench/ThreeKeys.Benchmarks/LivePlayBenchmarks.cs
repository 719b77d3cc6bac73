using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Game;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of level 40 with everything live: its traps moving, the stage clock running, all six enemies chasing
/// the character over the maze's grid, and the character walking in circles under the player's hand, with keys
/// and the mouse, with a pad's sticks, or with the on-screen joystick. The enemies are kept at the chase (never
/// giving up, never close enough to attack) so every frame is the same kind of work. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LivePlayBenchmarks
{
    public enum Hand { Keys, Pad, Joystick }

    private World _world = null!;
    private OyunLevel _hub = null!;
    private Enemy[] _enemies = [];
    private float _turn;

    [Params(Hand.Keys, Hand.Pad, Hand.Joystick)]
    public Hand Device { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var settings = new ThreeKeys.Platform.Services.MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        _world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-bench-").FullName, settings: settings),
            audio: new NullAudioOutput());
        _hub = _world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        _hub.so.bolum[40] = 1;
        _hub.BolumAc.BolumAcCagir(40);
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
        _hub.LevelProgress.BaslangicaUlasti();
        var grid = NavigationSystem.For(_world).GetGrid(_hub.agentTypeId[40])!;
        for (var door = 1; door <= 3; door++) MazeNavigation.SetDoorOpen(grid, LevelTables.Load().Levels[40], door, open: true);
        var enemies = new List<Enemy>();
        foreach (var enemy in _hub.zombieEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
        foreach (var enemy in _hub.wizardEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
        _enemies = enemies.ToArray();
        foreach (var enemy in _enemies)
        {
            enemy.playerUzaklastiMesafe = 10_000f;
            enemy.saldiriMesafesi = 0f;
        }
        if (Device == Hand.Keys) _world.Input.SetKey(KeyCode.W, true);
        for (var i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void PlayFrameOfLevel40WithEverythingLive() => Frame();

    private void Frame()
    {
        foreach (var enemy in _enemies)
        {
            enemy.playerTespitEdildi = true;
            enemy.bolgedeDegil = false;
            enemy.geriCekilmeZamani = 0f;
        }
        // The clock never runs out while the benchmark repeats the frame.
        if (_hub.yildizSure < 20f) _hub.BolumSureler.AnahtarKapiSure_1();
        _turn += 1f / 60f;
        var input = _world.Input;
        switch (Device)
        {
            case Hand.Keys:
                // W held, the mouse turning the view a few pixels a frame.
                input.SetAxis(Input.MouseX, 6f);
                input.NoteDevice(InputDevice.KeyboardMouse);
                break;
            case Hand.Pad:
                input.SetAxis(Input.Horizontal, MathF.Sin(_turn));
                input.SetAxis(Input.Vertical, MathF.Cos(_turn));
                input.SetAxis(Input.MouseX, 3f);
                input.NoteDevice(InputDevice.Gamepad);
                break;
            default:
                _hub.MyPlayer.joystick!.input = new Vector2(MathF.Sin(_turn), MathF.Cos(_turn));
                break;
        }
        _world.Step(1f / 60f);
    }
}
