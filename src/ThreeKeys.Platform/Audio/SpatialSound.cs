using System.Numerics;

namespace ThreeKeys.Platform.Audio;

/// <summary>
/// How loud and from which side a source is heard by a listener. The gain falls as min / distance
/// beyond the source's minimum distance and fades out over the last quarter before its maximum;
/// the pan runs from -1 (all left) to 1 (all right) by the side the source lies on in the listener's
/// own space, centred for sources closer than a unit. The spatial blend mixes both with the flat sound.
/// </summary>
public static class SpatialSound
{
    private const float CentreRadius = 1f;

    public static float Gain(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(minDistance, 1e-3f);
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        var fadeStart = MathF.Max(minDistance, maxDistance * 0.75f);
        var fade = distance <= fadeStart ? 1f : (maxDistance - distance) / (maxDistance - fadeStart);
        return minDistance / distance * fade;
    }

    /// <summary>The source's gain (to multiply its volume) and pan as the listener hears it.</summary>
    public static (float Gain, float Pan) Hear(Transform listener, Vector3 source, float blend, float minDistance, float maxDistance)
    {
        blend = Mathf.Clamp01(blend);
        if (blend <= 0f) return (1f, 0f);
        var local = listener.InverseTransformDirection(source - listener.position);
        var distance = local.Length();
        var gain = Gain(distance, minDistance, maxDistance);
        var side = distance < 1e-6f ? 0f : local.X / distance * MathF.Min(1f, distance / CentreRadius);
        return (1f + (gain - 1f) * blend, side * blend);
    }

    /// <summary>Left and right channel gains for a pan: the far side falls to 0 while the near side stays whole.</summary>
    public static (float Left, float Right) Balance(float pan)
    {
        pan = Mathf.Clamp(pan, -1f, 1f);
        return (MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
    }
}
