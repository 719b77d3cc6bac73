namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Karplus–Strong string: a noise burst circulating in a delay line tuned to the pitch, softened each pass.</summary>
public static class PluckedString
{
    /// <param name="brightness">0..1: how much of the high end the excitation and the loop keep.</param>
    /// <param name="sustain">Per-pass loss, just below 1; higher rings longer.</param>
    public static float[] Render(Noise noise, float frequency, float seconds, float brightness, float sustain = 0.996f)
    {
        var output = Pcm.Buffer(seconds);
        var blend = 0.5f + 0.45f * brightness;
        // the two-tap loss filter delays by about (1 - blend) samples; take it out of the line to stay in tune
        var period = Math.Max(2, (int)MathF.Round(Pcm.SampleRate / frequency - (1f - blend)));
        var line = new float[period];
        var excitation = new OnePoleLowPass(800f + 7000f * brightness);
        for (var i = 0; i < period; i++) line[i] = excitation.Process(noise.White());
        var mean = 0f;
        for (var i = 0; i < period; i++) mean += line[i];
        mean /= period;
        for (var i = 0; i < period; i++) line[i] -= mean;

        var previous = 0f;
        var index = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var current = line[index];
            output[i] = current;
            line[index] = sustain * (blend * current + (1f - blend) * previous);
            previous = current;
            if (++index == period) index = 0;
        }
        return output;
    }
}
