using Raylib_cs;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Desktop.Audio;

/// <summary>
/// Plays the world's voices on the sound device: <see cref="VoiceMixer"/> mixes them and a raylib stream
/// plays the mix. <see cref="Pump"/>, called by the window loop each frame, refills the stream's
/// buffers that have been played.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Frames per stream buffer: about 36 ms, two of them queued.</summary>
    private const int BufferFrames = 1600;

    private readonly VoiceMixer _mixer = new();
    private readonly float[] _buffer = new float[BufferFrames * VoiceMixer.Channels];
    private AudioStream _stream;

    private RaylibAudioOutput()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(VoiceMixer.SampleRate, 32, VoiceMixer.Channels);
        Pump();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The device's output, or silence when there is no sound device.</summary>
    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput() : NullAudioOutput.Instance;
    }

    public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings) => _mixer.Start(voice, clip, startTime, settings);
    public void Update(int voice, VoiceSettings settings) => _mixer.Update(voice, settings);
    public void Stop(int voice) => _mixer.Stop(voice);

    /// <summary>Mixes the next stretch into each buffer the device has finished with.</summary>
    public unsafe void Pump()
    {
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Mix(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }
}
