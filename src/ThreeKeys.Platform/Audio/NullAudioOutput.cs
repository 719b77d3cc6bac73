/*
 * Takes every voice call and does nothing with it; holding no state, the one shared Instance can
 * serve several worlds.
 */
namespace ThreeKeys.Platform.Audio;

/// <summary>Silence, for worlds without a sound device.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings) { }
    public void Update(int voice, VoiceSettings settings) { }
    public void Stop(int voice) { }
}
