namespace ThreeKeys.Platform.Services;

/// <summary>Random numbers with the engine's conventions: int ranges exclude the maximum, float ranges include it.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}

public sealed class SeededRandom : IRandom
{
    private readonly System.Random _random;

    public SeededRandom(int seed) { _random = new System.Random(seed); }
    public SeededRandom() { _random = new System.Random(); }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}
