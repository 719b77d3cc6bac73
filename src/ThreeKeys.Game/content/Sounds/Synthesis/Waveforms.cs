/*
 * Square, saw and triangle keep only the phase's fraction, so negative or growing phases wrap.
 */
namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Basic waveforms of a phase in cycles, each in [-1, 1].</summary>
public static class Waveforms
{
    public static float Sine(double phase) => SineTable.Sin(phase);

    public static float Square(double phase) => Fraction(phase) < 0.5 ? 1f : -1f;

    public static float Saw(double phase) => (float)(2.0 * Fraction(phase) - 1.0);

    public static float Triangle(double phase)
    {
        var f = Fraction(phase);
        // Climbs from -1 to 1 at half a cycle, then falls: 0.75 gives 3 - 3 = 0.
        return (float)(f < 0.5 ? 4.0 * f - 1.0 : 3.0 - 4.0 * f);
    }

    private static double Fraction(double phase) => phase - Math.Floor(phase);
}
