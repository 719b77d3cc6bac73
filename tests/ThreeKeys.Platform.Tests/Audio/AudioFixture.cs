using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Audio;

/// <summary>A world whose sound goes to a recording; one object "Speaker" with a source. Frames last 1/8 s.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 0.125f;

    public AudioFixture()
    {
        World = new World(ServiceSets.ForTests(Path.GetTempPath(), log: Log), Output);
        Speaker = World.CreateObject("Speaker");
        Source = Speaker.AddComponent<AudioSource>();
        Source.playOnAwake = false;
    }

    public MemoryLog Log { get; } = new();
    public RecordingAudioOutput Output { get; } = new();
    public World World { get; }
    public GameObject Speaker { get; }
    public AudioSource Source { get; }

    /// <summary>A mono clip of silence lasting the given seconds at 8 samples a second.</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8)], 1, 8);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }
}
