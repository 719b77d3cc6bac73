using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A frame of play in level 27, the maze with the most turning and swinging traps (twelve, a seesaw on its hinge
/// among them), the character running round in circles next to the seesaw, so that it and its neighbours whoosh,
/// creak and clank to a silent output as they pass. The level's other traps are switched off: the volumes of its
/// spikes and fire jets allocate as they switch (see the spike benchmark). It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SwingingTrapBenchmarks
{
    private const int Level = 27;

    private ThreeKeys.Platform.World _world = null!;
    private OyunLevel _hub = null!;
    private CountingOutput _output = null!;
    private CircleRun _run = null!;

    /// <summary>With the sounds off, the same frame shows what they cost.</summary>
    [Params(true, false)]
    public bool Sounds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _output = new CountingOutput();
        (_world, _hub) = BenchGame.OpenAmongTraps(Level, _output);
        _run = new CircleRun(_world, _hub, turnRate: 3f, push: 0.3f);
        for (var i = 0; i < 200; i++) _run.Frame();
        var root = _hub.tuzakKokleri[Level].transform;
        var seesaw = root.Find(nameof(ThreeKeys.Game.Traps.Rotating.Tuzak1))!;
        var player = _hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = seesaw.TransformPoint(new Vector3(3f, 0f, 0f)) with { Y = player.transform.position.Y };
        player.controller.enabled = true;
        for (var i = 0; i < root.childCount; i++)
        {
            var trap = root.GetChild(i);
            var turns = TrapCatalog.TryGet(trap.name, out var trapClass) && trapClass.Family == TrapFamily.Rotating;
            if (!turns && trap.name != nameof(ThreeKeys.Game.Traps.Rotating.TuzakDondur)) trap.gameObject.SetActive(false);
            if (!Sounds) foreach (var source in trap.GetComponentsInChildren<AudioSource>()) source.enabled = false;
        }
        var before = _output.Started;
        for (var i = 0; i < 600; i++) _run.Frame();
        if (Sounds && _output.Started == before) throw new InvalidOperationException("no trap sounded");
    }

    [Benchmark]
    public void PlayFrameAmongSwingingTraps() => _run.Frame();

    /// <summary>A silent output that counts the voices started.</summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public int Started { get; private set; }
        public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings) => Started++;
        public void Update(int voice, VoiceSettings settings) { }
        public void Stop(int voice) { }
    }
}
