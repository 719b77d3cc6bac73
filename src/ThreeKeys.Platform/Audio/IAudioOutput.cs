namespace ThreeKeys.Platform.Audio;

/// <summary>
/// How a voice sounds: the volume is what is heard (0 when muted, distance already counted); pitch is the
/// playback rate; pan runs from -1 (left) through 0 (both sides whole) to 1 (right).
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, bool Paused, float Pan = 0f);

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
