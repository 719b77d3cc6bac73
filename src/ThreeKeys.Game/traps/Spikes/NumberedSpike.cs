using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>The two runs of a numbered spike trap: out of the wall (horizontal), or up out of the floor (vertical).</summary>
public readonly record struct NumberedSpikeKind(SpikeLeg HorizontalIn, SpikeLeg HorizontalOut, SpikeLeg VerticalIn, SpikeLeg VerticalOut, bool VerticalSwitchesBox);

/// <summary>
/// One frame of <see cref="Tuzak2"/> or <see cref="Tuzak3"/>: the horizontal run ignores the start delay, the
/// vertical one waits for it. Each end makes a copy of the sound template.
/// </summary>
public static class NumberedSpike
{
    public const float K = 10f;

    public static readonly NumberedSpikeKind Tuzak2 = new(
        new SpikeLeg(-0.8f, -0.7f, new Vector3(0f, 2.3f, -0.8f)), new SpikeLeg(0.8f, -0.1f, new Vector3(0f, 2.3f, 0f)),
        new SpikeLeg(-1.3f, -1.2f, new Vector3(0f, -1.3f, 0f)), new SpikeLeg(1.7f, 0f, new Vector3(0f, -0.1f, 0f)),
        VerticalSwitchesBox: true);

    public static readonly NumberedSpikeKind Tuzak3 = new(
        new SpikeLeg(-0.8f, -1.6f, new Vector3(0f, 2.3f, -1.7f)), new SpikeLeg(0.8f, -0.1f, new Vector3(0f, 2.3f, 0f)),
        new SpikeLeg(-1.3f, -2.5f, new Vector3(0f, -2.6f, 0f)), new SpikeLeg(1.7f, 0f, new Vector3(0f, -0.1f, 0f)),
        VerticalSwitchesBox: false);

    /// <param name="nextOut">The trap's own flag: true while the next move is out.</param>
    public static void Frame(Component trap, in NumberedSpikeKind kind, bool vertical, bool armed, ref bool nextOut,
        ref float inClock, ref float outClock, float inWait, float outWait, BoxCollider? box, GameObject? ses, float t)
    {
        if (vertical && !armed) return;
        var nextIn = !nextOut;
        var end = vertical
            ? SpikeMove.Cycle(trap.transform, Axis.Y, K, kind.VerticalIn, kind.VerticalOut, ref nextIn, ref inClock, ref outClock,
                inWait, outWait, kind.VerticalSwitchesBox ? box : null, t)
            : SpikeMove.Cycle(trap.transform, Axis.Z, K, kind.HorizontalIn, kind.HorizontalOut, ref nextIn, ref inClock, ref outClock,
                inWait, outWait, null, t);
        nextOut = !nextIn;
        if (end != SpikeEnd.None) SpikeMove.MakeSound(trap, ses);
    }
}
