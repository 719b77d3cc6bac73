namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Seeded white, pink and brown noise; one instance per sound keeps every sound reproducible.</summary>
public sealed class Noise
{
    private readonly Random _random;
    private float _p0, _p1, _p2, _p3, _p4, _p5, _p6;
    private float _brown;

    public Noise(int seed) { _random = new Random(seed); }

    public float White() => _random.NextSingle() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + _random.NextSingle() * (max - min);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>−3 dB per octave (Kellet's filter), roughly in [-1, 1].</summary>
    public float Pink()
    {
        var white = White();
        _p0 = 0.99886f * _p0 + white * 0.0555179f;
        _p1 = 0.99332f * _p1 + white * 0.0750759f;
        _p2 = 0.96900f * _p2 + white * 0.1538520f;
        _p3 = 0.86650f * _p3 + white * 0.3104856f;
        _p4 = 0.55000f * _p4 + white * 0.5329522f;
        _p5 = -0.7616f * _p5 - white * 0.0168980f;
        var pink = _p0 + _p1 + _p2 + _p3 + _p4 + _p5 + _p6 + white * 0.5362f;
        _p6 = white * 0.115926f;
        return pink * 0.11f;
    }

    /// <summary>−6 dB per octave: leaky integrated white noise, roughly in [-1, 1].</summary>
    public float Brown()
    {
        _brown = 0.995f * _brown + White() * 0.06f;
        return _brown * 0.8f;
    }
}
