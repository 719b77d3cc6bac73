using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Levels;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 27, the maze with the most turning and swinging traps (twelve, a seesaw on its hinge
/// among them), the character running round in circles next to the seesaw, so that it and its neighbours whoosh,
/// creak and clank to a silent output as they pass. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SwingingTrapBenchmarks
{
    private const int Level = 27;

    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    private CountingOutput _output = null!;
    private float _turn;

    /// <summary>With the traps off, the same frame shows what they and their sounds cost.</summary>
    [Params(true, false)]
    public bool Traps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var settings = new ThreeKeys.Platform.Services.MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        _output = new CountingOutput();
        _world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-bench-").FullName, settings: settings), audio: _output);
        _hub = _world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        _hub.so.bolum[Level] = 1;
        _hub.BolumAc.BolumAcCagir(Level);
        _hub.Hp.hpMiktar = 1_000_000;
        foreach (var enemy in _hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in _hub.wizardEnemy) enemy.SetActive(false);
        for (var i = 0; i < 200; i++) Frame();
        var root = _hub.tuzakKokleri[Level].transform;
        var seesaw = root.Find(nameof(ThreeKeys.Game.Traps.Rotating.Tuzak1))!;
        var player = _hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = seesaw.TransformPoint(new Vector3(3f, 0f, 0f)) with { Y = player.transform.position.Y };
        player.controller.enabled = true;
        if (!Traps) root.gameObject.SetActive(false);
        var before = _output.Started;
        for (var i = 0; i < 600; i++) Frame();
        if (Traps && _output.Started == before) throw new InvalidOperationException("no trap sounded");
    }

    [Benchmark]
    public void PlayFrameAmongSwingingTraps() => Frame();

    private void Frame()
    {
        _turn += 1f / 60f;
        _hub.MyPlayer.joystick!.input = new Vector2(MathF.Sin(_turn * 3f), MathF.Cos(_turn * 3f)) * 0.3f;
        _world.Step(1f / 60f);
    }

    /// <summary>A silent output that counts the voices started.</summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public int Started { get; private set; }
        public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings) => Started++;
        public void Update(int voice, VoiceSettings settings) { }
        public void Stop(int voice) { }
    }
}
