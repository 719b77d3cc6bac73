namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Glides of a value (a pitch, a cutoff) over time.</summary>
public static class Sweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> evenly in log scale, as the ear hears pitch; holds at the ends.</summary>
    public static float Exponential(float from, float to, float t, float duration)
    {
        var x = Math.Clamp(t / duration, 0f, 1f);
        return from * MathF.Pow(to / from, x);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);
}
