/*
 * Records the calls made to an audio output so they can be read back. Start adds a Voice to a list
 * that only grows and also files it by id among the live ones. Update and Stop find it by id; Stop
 * drops it from the live ones but leaves it in the list.
 */
namespace ThreeKeys.Platform.Audio;

/// <summary>Keeps every voice started, with its latest settings and whether it was stopped, for tests to read.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public sealed class Voice
    {
        internal Voice(int id, AudioClip clip, float startTime, VoiceSettings settings)
        {
            Id = id;
            Clip = clip;
            StartTime = startTime;
            StartSettings = settings;
            Settings = settings;
        }

        public int Id { get; }
        public AudioClip Clip { get; }
        public float StartTime { get; }
        public VoiceSettings StartSettings { get; }
        /// <summary>The latest settings pushed.</summary>
        public VoiceSettings Settings { get; internal set; }
        public bool Stopped { get; internal set; }
    }

    private readonly List<Voice> _voices = new();
    private readonly Dictionary<int, Voice> _live = new();

    /// <summary>In the order they were started.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>
    /// Built anew on each read. No time runs here, so even a voice that does not loop stays in it
    /// until Stop is called.
    /// </summary>
    public IReadOnlyList<Voice> Playing
    {
        get
        {
            var playing = new List<Voice>();
            foreach (var voice in _voices)
                if (!voice.Stopped) playing.Add(voice);
            return playing;
        }
    }

    public int StartCount(AudioClip clip)
    {
        var count = 0;
        foreach (var voice in _voices)
            if (ReferenceEquals(voice.Clip, clip)) count++;
        return count;
    }

    public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings)
    {
        var record = new Voice(voice, clip, startTime, settings);
        _voices.Add(record);
        _live[voice] = record;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        // An id that was never started or is already stopped is ignored, so a record keeps the
        // settings it had when stopped.
        if (_live.TryGetValue(voice, out var record)) record.Settings = settings;
    }

    public void Stop(int voice)
    {
        if (_live.Remove(voice, out var record)) record.Stopped = true;
    }
}
