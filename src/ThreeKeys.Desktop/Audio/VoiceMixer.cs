using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Desktop.Audio;

/// <summary>
/// Mixes the playing voices into interleaved float stereo at <see cref="SampleRate"/>: each clip resampled by
/// its rate and pitch, scaled by its volume and split between the channels by its pan. A voice that does
/// not loop drops out at its end. Everything runs on the caller's thread, but for making a clip of known
/// length that is played before it is made.
/// </summary>
internal sealed class VoiceMixer : IAudioOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private sealed class Voice
    {
        public int Id;
        public int Slot;
        public AudioClip Clip = null!;
        public double Position;
        public VoiceSettings Settings;
    }

    private readonly Dictionary<int, Voice> _byId = new();
    private readonly List<Voice> _playing = new();
    private readonly Stack<Voice> _spare = new();

    public int VoiceCount => _playing.Count;

    public void Start(int voice, AudioClip clip, float startTime, VoiceSettings settings)
    {
        Stop(voice);
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Id = voice;
        v.Clip = clip;
        v.Position = Math.Max(0.0, startTime * (double)clip.SampleRate);
        v.Settings = settings;
        v.Slot = _playing.Count;
        _playing.Add(v);
        _byId[voice] = v;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (_byId.TryGetValue(voice, out var v)) v.Settings = settings;
    }

    public void Stop(int voice)
    {
        if (!_byId.Remove(voice, out var v)) return;
        var last = _playing[^1];
        _playing[v.Slot] = last;
        last.Slot = v.Slot;
        _playing.RemoveAt(_playing.Count - 1);
        v.Clip = null!;
        _spare.Push(v);
    }

    /// <summary>Fills the buffer (left, right, left, ...) with the next stretch of the mix, held within [-1, 1].</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var v = _playing[i];
            if (v.Settings.Paused) continue;
            if (!Add(v, stereo)) Stop(v.Id);
        }
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>Adds one voice to the mix; false once it has played to its end.</summary>
    private static bool Add(Voice v, Span<float> stereo)
    {
        var clip = v.Clip;
        var frames = clip.FrameCount;
        if (frames == 0) return v.Settings.Loop;
        var step = clip.SampleRate / (double)SampleRate * Math.Max(0f, v.Settings.Pitch);
        if (!clip.IsMade)
        {
            // A clip that knows its length before it is made is made on a worker; until then it runs on in silence, keeping its time.
            clip.MakeSoon();
            var end = v.Position + step * (stereo.Length / Channels);
            if (end >= frames && !v.Settings.Loop) return false;
            v.Position = end % frames;
            return true;
        }
        var samples = clip.Pcm;
        var (left, right) = SpatialSound.Balance(v.Settings.Pan);
        left *= v.Settings.Volume / AudioClip.FullScale;
        right *= v.Settings.Volume / AudioClip.FullScale;
        var stereoClip = clip.Channels == 2;
        var position = v.Position;
        for (var o = 0; o + 1 < stereo.Length; o += 2)
        {
            if (position >= frames)
            {
                if (!v.Settings.Loop) { v.Position = position; return false; }
                position %= frames;
            }
            var at = (int)position;
            var next = at + 1 < frames ? at + 1 : v.Settings.Loop ? 0 : at;
            var t = (float)(position - at);
            if (stereoClip)
            {
                stereo[o] += Lerp(samples[2 * at], samples[2 * next], t) * left;
                stereo[o + 1] += Lerp(samples[2 * at + 1], samples[2 * next + 1], t) * right;
            }
            else
            {
                var s = Lerp(samples[at], samples[next], t);
                stereo[o] += s * left;
                stereo[o + 1] += s * right;
            }
            position += step;
        }
        v.Position = position;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
