namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Attack, decay, sustain, release; the note is held for <see cref="Hold"/> seconds before its release.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release, float Hold)
{
    public float Length => Hold + Release;

    public float At(float t)
    {
        if (t < 0f) return 0f;
        var held = Level(MathF.Min(t, Hold));
        if (t <= Hold) return held;
        var r = (t - Hold) / Release;
        return r >= 1f ? 0f : held * (1f - r) * (1f - r);
    }

    private float Level(float t)
    {
        if (t < Attack) return t / Attack;
        var d = t - Attack;
        return d < Decay ? 1f - (1f - Sustain) * (d / Decay) : Sustain;
    }
}

/// <summary>Shapes for one-shot sounds.</summary>
public static class Envelopes
{
    /// <summary>A linear rise over <paramref name="attack"/> then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Percussive(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>A raised-cosine bump from 0 through 1 (at <paramref name="length"/>/2) back to 0.</summary>
    public static float Bump(float t, float length) =>
        t <= 0f || t >= length ? 0f : 0.5f - 0.5f * SineTable.Sin(t / length + 0.25);
}

/// <summary>An exponential fall by one multiply per sample, for long notes where calling Exp each sample shows.</summary>
public struct Decay
{
    private readonly float _factor;
    private float _level;

    public Decay(float tau)
    {
        _factor = MathF.Exp(-Pcm.SampleTime / tau);
        _level = 1f;
    }

    public float Next()
    {
        var level = _level;
        _level *= _factor;
        return level;
    }
}
