namespace ThreeKeys.Platform.Audio;

/// <summary>
/// Runs the world's playing sources on real time at the end of each frame and pushes their volume,
/// pitch, loop, pause and pan to the output when they change; positioned sources are heard from the listener. The output is the one the world was made with.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    /// <summary>Room for the sources a busy level sounds at once (level 40 reaches seventeen), so play does not grow it.</summary>
    private readonly SlotList<AudioSource> _sounding = new(64);
    private readonly List<AudioListener> _listeners = new(2);
    private int _lastVoice;

    public AudioSystem(IAudioOutput output) { Output = output; }

    public IAudioOutput Output { get; }

    public static AudioSystem For(World world) => world.System<AudioSystem>();

    /// <summary>The listener switched on last of those still on, or none.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    internal int NewVoice() => ++_lastVoice;

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void Track(AudioSource source) => _sounding.Add(source);

    internal void Untrack(AudioSource source) => _sounding.Remove(source);

    protected internal override void FrameEnd()
    {
        var elapsed = World.Time.unscaledDeltaTime;
        var frame = World.Time.frameCount;
        // Backwards, so a source that falls silent can swap the last one into its place.
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (!source.Run(elapsed, frame)) Untrack(source);
        }
    }

    protected internal override void SceneUnloaded()
    {
        for (var i = _sounding.Count - 1; i >= 0; i--) _sounding[i].Stop();
        _sounding.Clear();
        _listeners.Clear();
    }
}
