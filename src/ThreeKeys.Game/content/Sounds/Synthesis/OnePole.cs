namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>A one-pole low-pass filter (6 dB per octave).</summary>
public struct OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(float cutoff) : this() => SetCutoff(cutoff);

    public void SetCutoff(float cutoff) => _coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff * Pcm.SampleTime);

    public float Process(float input) => _state += _coefficient * (input - _state);
}

/// <summary>A one-pole high-pass filter: the input less its low-passed part.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(float cutoff) { _low = new OnePoleLowPass(cutoff); }

    public void SetCutoff(float cutoff) => _low.SetCutoff(cutoff);

    public float Process(float input) => input - _low.Process(input);
}
