namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Buffer operations: layering, levels, saturation and click-free edges.</summary>
public static class Mixing
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from frame <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void AddInto(float[] target, float[] source, int offset, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = start; i < end; i++) target[offset + i] += source[i] * gain;
    }

    public static void Scale(float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    public static float Peak(float[] buffer)
    {
        var peak = 0f;
        for (var i = 0; i < buffer.Length; i++) peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var current = Peak(buffer);
        if (current > 0f) Scale(buffer, peak / current);
        return buffer;
    }

    /// <summary>Tanh saturation normalised so that full scale stays full scale.</summary>
    public static void SoftClip(float[] buffer, float drive)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
    }

    /// <summary>Subtracts the mean, so a loop carries no DC offset.</summary>
    public static void RemoveMean(float[] buffer)
    {
        var sum = 0.0;
        for (var i = 0; i < buffer.Length; i++) sum += buffer[i];
        var mean = (float)(sum / buffer.Length);
        for (var i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public static float[] FadeEdges(float[] buffer, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        var fadeIn = Math.Min(Pcm.Frames(fadeInSeconds), buffer.Length);
        for (var i = 0; i < fadeIn; i++) buffer[i] *= (float)i / fadeIn;
        var fadeOut = Math.Min(Pcm.Frames(fadeOutSeconds), buffer.Length);
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
        return buffer;
    }

    /// <summary>The usual last step of a one-shot: level, then clean edges.</summary>
    public static float[] Finish(float[] buffer, float peak) => FadeEdges(Normalize(buffer, peak));
}
