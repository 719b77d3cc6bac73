namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>A phase accumulator, so that a changing frequency stays continuous.</summary>
public struct Phasor
{
    public double Phase;

    public Phasor(double startPhase) { Phase = startPhase; }

    /// <summary>Returns the current phase and advances it by one sample at <paramref name="frequency"/> Hz.</summary>
    public double Next(double frequency)
    {
        var current = Phase;
        Phase += frequency * Pcm.SampleTime;
        if (Phase >= 1.0) Phase -= Math.Floor(Phase);
        return current;
    }
}
