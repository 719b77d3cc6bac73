namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Turns rendered audio into loops that repeat without a seam.</summary>
public static class Looping
{
    /// <summary>
    /// For sounds rendered longer than the loop: the part past <paramref name="loopFrames"/> is faded out over
    /// the loop's start while the start fades in (equal power, for uncorrelated noise-like material).
    /// The last loop sample then leads straight into the first, as in the original rendering.
    /// </summary>
    public static float[] Crossfade(float[] rendered, int loopFrames)
    {
        var fade = rendered.Length - loopFrames;
        if (fade <= 0 || fade > loopFrames) throw new ArgumentException("Render the loop plus a tail no longer than the loop.");
        var loop = new float[loopFrames];
        Array.Copy(rendered, loop, loopFrames);
        for (var i = 0; i < fade; i++)
        {
            var x = (i + 0.5f) / fade;
            var fadeIn = SineTable.Sin(0.25 * x);
            var fadeOut = SineTable.Sin(0.25 * (1f - x));
            loop[i] = rendered[i] * fadeIn + rendered[loopFrames + i] * fadeOut;
        }
        return loop;
    }

    /// <summary>
    /// For periodic arrangements (music): what rings past the loop end is added onto its start, exactly as it
    /// would sound when the loop repeats.
    /// </summary>
    public static float[] FoldTail(float[] rendered, int loopFrames)
    {
        var loop = new float[loopFrames];
        for (var i = 0; i < rendered.Length; i++) loop[i % loopFrames] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Runs a stateful per-sample effect (a filter, an echo) over a loop as if it had been playing forever:
    /// a first pass warms the effect's state on the loop, the second pass writes.
    /// </summary>
    public static void ProcessCircular<TEffect>(float[] loop, ref TEffect effect) where TEffect : struct, ISampleEffect
    {
        for (var i = 0; i < loop.Length; i++) effect.Process(loop[i]);
        for (var i = 0; i < loop.Length; i++) loop[i] = effect.Process(loop[i]);
    }
}

/// <summary>A per-sample effect with state.</summary>
public interface ISampleEffect
{
    float Process(float input);
}
