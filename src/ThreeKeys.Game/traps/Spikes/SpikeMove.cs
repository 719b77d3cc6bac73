using System.Numerics;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>Which end of its run a spike reached in a frame or step.</summary>
public enum SpikeEnd { None, In, Out }

/// <summary>
/// One move of a spike toward one end of its run: the done test on one local coordinate, and the local position it
/// is set to once done.
/// </summary>
public readonly record struct SpikeLeg(float Offset, float DoneAt, Vector3 PlacedAt);

/// <summary>The approach move all spikes use, and the two-phase cycle of the timed ones.</summary>
public static class SpikeMove
{
    /// <summary>Moves toward the current local position plus <paramref name="offset"/> on one axis by min(1, t × k) of the way.</summary>
    public static void Approach(Transform spike, Axis axis, float offset, float k, float t)
    {
        var f = MathF.Min(1f, t * k);
        spike.localPosition += Shuttle.Unit(axis) * (offset * f);
    }

    public static float Coordinate(Transform spike, Axis axis) => Shuttle.Coordinate(spike.localPosition, axis);

    /// <summary>
    /// One frame or step of a timed spike: the move its flag names, after that phase's wait; a finished move places
    /// it, switches its box volume (when it has one to switch) and turns the flag. Returns the end reached.
    /// </summary>
    public static SpikeEnd Cycle(Transform spike, Axis axis, float k, in SpikeLeg inLeg, in SpikeLeg outLeg,
        ref bool nextIn, ref float inClock, ref float outClock, float inWait, float outWait, BoxCollider? box, float t)
    {
        if (nextIn)
        {
            inClock += t;
            if (inClock < inWait) return SpikeEnd.None;
            Approach(spike, axis, inLeg.Offset, k, t);
            outClock = 0f;
            if (Coordinate(spike, axis) > inLeg.DoneAt) return SpikeEnd.None;
            spike.localPosition = inLeg.PlacedAt;
            if (box is not null) box.enabled = false;
            nextIn = false;
            return SpikeEnd.In;
        }
        outClock += t;
        if (outClock < outWait) return SpikeEnd.None;
        Approach(spike, axis, outLeg.Offset, k, t);
        inClock = 0f;
        if (Coordinate(spike, axis) < outLeg.DoneAt) return SpikeEnd.None;
        spike.localPosition = outLeg.PlacedAt;
        if (box is not null) box.enabled = true;
        nextIn = true;
        return SpikeEnd.Out;
    }

    /// <summary>Plays the audio source of child 0, where the floor and wall spikes keep theirs.</summary>
    public static void PlayChildSound(Transform spike)
    {
        if (spike.childCount > 0 && spike.GetChild(0).GetComponent<ThreeKeys.Platform.Audio.AudioSource>() is { } source) source.Play();
    }

    /// <summary>A copy of the sound template at the spike's world position and rotation; it plays and removes itself (or is put back in the template's pool).</summary>
    public static void MakeSound(Component spike, GameObject? template)
    {
        if (template is not null) CopyPool.Copy(spike, template, spike.transform.position, spike.transform.rotation);
    }
}
