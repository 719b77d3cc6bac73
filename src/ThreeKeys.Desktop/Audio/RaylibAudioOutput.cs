using Raylib_cs;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Desktop.Audio;

/// <summary>
/// Plays voices on the sound device. Each clip is loaded once; each voice plays an alias of it, so a
/// clip can sound several times at once. Looping voices are restarted by <see cref="Pump"/>, which
/// the window loop calls each frame.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Alias, VoiceSettings Settings)> _voices = new();
    private readonly List<int> _ended = new();

    private RaylibAudioOutput() { }

    /// <summary>The device's output, or silence when there is no sound device.</summary>
    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput() : NullAudioOutput.Instance;
    }

    public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings)
    {
        Stop(voice);
        var alias = Raylib.LoadSoundAlias(Load(clip));
        _voices[voice] = (alias, settings);
        Apply(alias, settings);
        Raylib.PlaySound(alias);
        if (settings.Paused) Raylib.PauseSound(alias);
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (!_voices.TryGetValue(voice, out var entry)) return;
        if (settings.Paused && !entry.Settings.Paused) Raylib.PauseSound(entry.Alias);
        if (!settings.Paused && entry.Settings.Paused) Raylib.ResumeSound(entry.Alias);
        Apply(entry.Alias, settings);
        _voices[voice] = (entry.Alias, settings);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var entry)) return;
        Raylib.StopSound(entry.Alias);
        Raylib.UnloadSoundAlias(entry.Alias);
    }

    /// <summary>Restarts looping voices that reached their end and lets finished ones go.</summary>
    public void Pump()
    {
        foreach (var (voice, entry) in _voices)
        {
            if (entry.Settings.Paused || Raylib.IsSoundPlaying(entry.Alias)) continue;
            if (entry.Settings.Loop) Raylib.PlaySound(entry.Alias);
            else _ended.Add(voice);
        }
        foreach (var voice in _ended) Stop(voice);
        _ended.Clear();
    }

    private static void Apply(Sound alias, VoiceSettings settings)
    {
        Raylib.SetSoundVolume(alias, settings.Volume);
        Raylib.SetSoundPitch(alias, MathF.Max(0.01f, settings.Pitch));
    }

    private unsafe Sound Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples.Span)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Keys.ToArray()) Stop(voice);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
