namespace ThreeKeys.Platform.Audio;

/// <summary>
/// Plays a clip, and one-shot clips over it, on the world's <see cref="AudioSystem"/>. Playback runs on
/// real time, so sounds go on while the time scale is 0. Switching the source or its object off stops
/// it; with <see cref="playOnAwake"/> it plays each time it is switched on. The first time waits for
/// Start, so content may set the clip right after adding the source.
/// </summary>
public sealed class AudioSource : Component, ISlotted
{
    private struct OneShot
    {
        public int Voice;
        public float VolumeScale;
        public float Remaining;
        public int StartFrame;
        public VoiceSettings Pushed;
    }

    private readonly List<OneShot> _oneShots = new(4);
    private AudioSystem? _system;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _voice = -1;
    private double _time;
    private int _startFrame;
    private VoiceSettings _pushed;
    private bool _paused;
    private bool _warnedSwitchedOff;

    /// <summary>This source's place in its system's list while it sounds, or -1.</summary>
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Changing the clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume { get => _volume; set => _volume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }
    /// <summary>Playback rate, 0 to 3.</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsNaN(value) ? 1f : Mathf.Clamp(value, 0f, 3f); }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; } = true;
    public bool mute { get; set; }
    /// <summary>0 heard the same everywhere, 1 heard from where it is: quieter with distance and from its side.</summary>
    public float spatialBlend { get; set; }
    /// <summary>Within this distance of the listener a positioned source is heard whole.</summary>
    public float minDistance { get; set; } = 10f;
    /// <summary>From this distance on a positioned source is silent.</summary>
    public float maxDistance { get; set; } = 150f;

    /// <summary>True while the clip is running: false when paused, stopped or at the end of a clip that does not loop.</summary>
    public bool isPlaying => _voice >= 0 && !_paused;
    /// <summary>Seconds into the clip.</summary>
    public float time => _voice >= 0 ? (float)_time : 0f;

    private AudioSystem System => _system ??= AudioSystem.For(World);

    public void Play()
    {
        if (_clip is null || !CanSound("Play")) return;
        StopMain();
        _paused = false;
        _voice = System.NewVoice();
        _time = 0.0;
        _startFrame = Time.frameCount;
        _pushed = Settings(1f, loop);
        System.Output.Start(_voice, _clip, 0f, _pushed);
        System.Track(this);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!CanSound("PlayOneShot")) return;
        var shot = new OneShot
        {
            Voice = System.NewVoice(),
            VolumeScale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale),
            Remaining = oneShot.Length,
            StartFrame = Time.frameCount,
        };
        shot.Pushed = Settings(shot.VolumeScale, false);
        System.Output.Start(shot.Voice, oneShot, 0f, shot.Pushed);
        _oneShots.Add(shot);
        System.Track(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (_system is null) return;
        foreach (var shot in _oneShots) _system.Output.Stop(shot.Voice);
        _oneShots.Clear();
        _paused = false;
        _system.Untrack(this);
    }

    public void Pause()
    {
        if (_voice >= 0 || _oneShots.Count > 0) _paused = true;
    }

    public void UnPause() => _paused = false;

    protected internal override void OnEnable()
    {
        if (Started) PlayOnEnable();
    }

    protected internal override void Start() => PlayOnEnable();

    protected internal override void OnDisable() => Stop();

    protected internal override void CloneStateFrom(Component source, CloneMap map)
    {
        var original = (AudioSource)source;
        _clip = original._clip;
        _volume = original._volume;
        _pitch = original._pitch;
        loop = original.loop;
        playOnAwake = original.playOnAwake;
        mute = original.mute;
        spatialBlend = original.spatialBlend;
        minDistance = original.minDistance;
        maxDistance = original.maxDistance;
    }

    /// <summary>Moves the voices on by a frame of real time and pushes changed settings; false once silent.</summary>
    internal bool Run(float elapsed, int frame)
    {
        var output = System.Output;
        var step = _paused ? 0.0 : (double)elapsed * _pitch;

        if (_voice >= 0)
        {
            if (_startFrame != frame) _time += step;
            var length = _clip!.Length;
            if (_time >= length && !(loop && length > 0f))
                StopMain();
            else
            {
                if (_time >= length) _time %= length;
                Push(output, _voice, ref _pushed, Settings(1f, loop));
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.StartFrame != frame) shot.Remaining -= (float)step;
            if (shot.Remaining <= 0f)
            {
                output.Stop(shot.Voice);
                _oneShots[i] = _oneShots[^1];
                _oneShots.RemoveAt(_oneShots.Count - 1);
                continue;
            }
            Push(output, shot.Voice, ref shot.Pushed, Settings(shot.VolumeScale, false));
            _oneShots[i] = shot;
        }

        if (_voice < 0 && _oneShots.Count == 0) _paused = false;
        return _voice >= 0 || _oneShots.Count > 0;
    }

    private static void Push(IAudioOutput output, int voice, ref VoiceSettings pushed, VoiceSettings now)
    {
        if (now == pushed) return;
        pushed = now;
        output.Update(voice, now);
    }

    private VoiceSettings Settings(float volumeScale, bool looping)
    {
        var (gain, pan) = System.Listener is { } listener
            ? SpatialSound.Hear(listener.transform, transform.position, spatialBlend, minDistance, maxDistance)
            : (1f, 0f);
        return new(mute ? 0f : _volume * volumeScale * gain, _pitch, looping, _paused, pan);
    }

    private void PlayOnEnable()
    {
        if (playOnAwake && _clip is not null && !isPlaying) Play();
    }

    private bool CanSound(string call)
    {
        if (isActiveAndEnabled) return true;
        if (!_warnedSwitchedOff) Debug.Warning($"{call} on the switched-off audio source of '{name}' is ignored.");
        _warnedSwitchedOff = true;
        return false;
    }

    private void StopMain()
    {
        if (_voice < 0) return;
        _system!.Output.Stop(_voice);
        _voice = -1;
        _time = 0.0;
    }
}
