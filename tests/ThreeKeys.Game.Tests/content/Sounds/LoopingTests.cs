/*
 * Checks the ways of turning a rendered buffer into a seamless loop: crossfading a tail, folding a
 * tail onto the start, and running an effect round the loop. Inputs are simple enough for the
 * result to be known beforehand, a steady tone or a few single samples in silence. The sizes of
 * the jumps are judged with RmsOfSteps.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;
using static ThreeKeys.Game.Tests.Content.Sounds.SignalAnalysis;

namespace ThreeKeys.Game.Tests.Content.Sounds;

public class LoopingTests
{
    /// <summary>
    /// Length of the loop in samples. Buffers passed to Crossfade and FoldTail are longer, and the
    /// excess is the tail.
    /// </summary>
    private const int LoopFrames = 10000;

    /// <summary>A tone whose period doesn't divide the loop: cut plainly, it would jump at the loop point.</summary>
    private static float[] Tone(int frames)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = SineTable.Sin(i * 0.01337);
        return samples;
    }

    /// <summary>
    /// The jump heard on repeat, when the last sample is followed by the first.
    /// </summary>
    private static float Seam(float[] loop) => Math.Abs(loop[0] - loop[^1]);

    [Fact]
    public void A_plain_cut_jumps_at_the_loop_point_and_a_crossfade_does_not()
    {
        var rendered = Tone(LoopFrames + 2000);
        Assert.True(Seam(rendered[..LoopFrames]) > 0.3f);
        var loop = Looping.Crossfade(rendered, LoopFrames);
        Assert.Equal(LoopFrames, loop.Length);
        // The seam may be at most twice the typical step between neighbouring samples, so it does
        // not stand out from the tone's own movement.
        Assert.True(Seam(loop) <= 2 * RmsOfSteps(loop));
    }

    /// <summary>
    /// The two lengths just outside the allowed range: no tail at all, and a tail one sample longer
    /// than the loop.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(LoopFrames + 1)]
    public void A_crossfade_needs_a_tail_no_longer_than_the_loop(int tail)
    {
        Assert.Throws<ArgumentException>(() => Looping.Crossfade(new float[LoopFrames + tail], LoopFrames));
    }

    [Fact]
    public void Folding_puts_what_rings_past_the_end_onto_the_start()
    {
        var rendered = new float[LoopFrames + 3];
        rendered[LoopFrames - 1] = 1f;
        // The third sample of the tail, so it must land on index 2 of the loop.
        rendered[LoopFrames + 2] = 0.5f;
        var loop = Looping.FoldTail(rendered, LoopFrames);
        Assert.Equal(1f, loop[^1]);
        Assert.Equal(0.5f, loop[2]);
        // The total is still 1 + 0.5, so folding neither lost the tail nor added it twice.
        Assert.Equal(1.5f, loop.Sum());
    }

    [Fact]
    public void Effects_run_round_the_loop_as_if_it_had_always_been_playing()
    {
        // an impulse near the end echoes past the loop point, so its echo lands near the start
        var loop = new float[LoopFrames];
        loop[^10] = 1f;
        // The delay is given in seconds, and this one equals 100 samples. From index 9990 the echo
        // is due at 10090, which wraps to index 90.
        var echo = new Echo(100f / Pcm.SampleRate, 0f, 0.5f, 10000f);
        Looping.ProcessCircular(loop, ref echo);
        Assert.Equal(1f, loop[^10]);
        Assert.True(loop[90] > 0.3f, "the echo wraps round to the start");
    }
}
