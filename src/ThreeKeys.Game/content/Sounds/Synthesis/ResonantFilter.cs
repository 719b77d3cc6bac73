namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>
/// A state-variable filter (trapezoidal form) giving low- and band-pass at once.
/// Stable for any cutoff below Nyquist and any resonance, also when the cutoff moves every sample.
/// </summary>
public struct ResonantFilter
{
    private float _g, _k, _a1, _a2, _a3;
    private float _ic1, _ic2;

    public float LowPass { get; private set; }
    public float BandPass { get; private set; }

    /// <param name="q">0.5 is gentle; above 5 rings.</param>
    public ResonantFilter(float cutoff, float q) : this() => Set(cutoff, q);

    public void Set(float cutoff, float q)
    {
        var clamped = Math.Clamp(cutoff, 10f, Pcm.SampleRate * 0.45f);
        _g = MathF.Tan(MathF.PI * clamped * Pcm.SampleTime);
        _k = 1f / q;
        _a1 = 1f / (1f + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        LowPass = v2;
        BandPass = v1;
        return v1;
    }
}
