namespace ThreeKeys.Platform.Audio;

/// <summary>How a voice sounds: the volume is what is heard (0 when muted); pitch is the playback rate.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, bool Paused);

/// <summary>
/// Where sources' voices are heard. The desktop backend mixes them; tests record them. Voice ids are
/// unique within a world. A voice that is not looping may end on its own; it is still stopped later.
/// </summary>
public interface IAudioOutput
{
    void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings);
    void Update(int voice, VoiceSettings settings);
    void Stop(int voice);
}
