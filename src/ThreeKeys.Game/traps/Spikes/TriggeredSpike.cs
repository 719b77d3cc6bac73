using System.Numerics;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>How far a triggered spike rises and sinks: the done heights of its two moves, and its approach rate.</summary>
public readonly record struct TriggeredSpikeKind(float RiseDone, float SinkDone, float Z, float K);

/// <summary>
/// One frame or step of a player-triggered spike: it rises after <c>cikisZamani</c> while a rise is asked for, and
/// sinks after <c>girisZamani</c> once it is not, then rests until the player stands on the plate again.
/// </summary>
public static class TriggeredSpike
{
    /// <summary>The three flags are the sensor's: the cycle runs, a rise is asked for, the rise makes its sound.</summary>
    public static void Run(Transform spike, in TriggeredSpikeKind kind, ref bool running, ref bool riseAsked, ref bool riseSound,
        ref float clock, float riseDelay, float sinkDelay, float down, float up, float offset, BoxCollider? box, float t)
    {
        if (!running) return;
        if (riseAsked)
        {
            clock += t;
            if (clock >= riseDelay)
            {
                SpikeMove.Approach(spike, Axis.Y, offset, kind.K, t);
                if (SpikeMove.Coordinate(spike, Axis.Y) >= kind.RiseDone)
                {
                    spike.localPosition = new Vector3(0f, up, kind.Z);
                    if (box is not null) box.enabled = true;
                    riseAsked = false;
                    if (riseSound) Play(spike);
                    riseSound = false;
                    clock = 0f;
                }
            }
        }
        if (riseAsked) return;
        clock += t;
        if (clock < sinkDelay) return;
        SpikeMove.Approach(spike, Axis.Y, -offset, kind.K, t);
        if (SpikeMove.Coordinate(spike, Axis.Y) > kind.SinkDone) return;
        spike.localPosition = new Vector3(0f, down, kind.Z);
        if (box is not null) box.enabled = false;
        Play(spike);
        running = false;
        clock = 0f;
    }

    private static void Play(Transform spike)
    {
        if (spike.gameObject.GetComponentInChildren<AudioSource>() is { } source) source.Play();
    }
}
