namespace ThreeKeys.Platform.Services;

/// <summary>Random numbers with the engine's conventions: int ranges exclude the maximum, float ranges include it.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
    /// <summary>A direction of length 1, every direction as likely as any other, drawn with two float ranges.</summary>
    System.Numerics.Vector3 OnUnitSphere
    {
        get
        {
            // Uniform height and angle round the axis: equal areas of the sphere are equally likely (Archimedes).
            var z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new System.Numerics.Vector3(ring * cos, ring * sin, z);
        }
    }
}

public sealed class SeededRandom : IRandom
{
    private readonly System.Random _random;

    public SeededRandom(int seed) { _random = new System.Random(seed); }
#pragma warning disable RS0030 // the game's unseeded randomness comes from here only
    public SeededRandom() { _random = new System.Random(); }
#pragma warning restore RS0030

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}
