using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>How a ramped rotator turns: about which own axis, and its speed ramps in degrees per second per second.</summary>
public readonly record struct RampKind(Axis Turns, float RampUp, float RampDown);

/// <summary>
/// One step of a ramped rotator: spinning one way, or rocking forward then back on a cycle clock, speeding up until
/// a part's ramp time and slowing down after it. The speed is changed in place and carries over.
/// </summary>
public static class RampedRotation
{
    public static void Step(Transform transform, RampKind kind, ref float speed, ref float clock, bool rocks,
        float forwardEnd, float reverseEnd, float forwardRamp, float reverseRamp, bool ramps, float limit, float d)
    {
        var axis = Shuttle.Unit(kind.Turns);
        if (!rocks)
        {
            transform.Rotate(axis, speed * d);
            return;
        }
        clock += d;
        var c = clock;
        if (c <= forwardEnd)
        {
            transform.Rotate(axis, speed * d);
            if (ramps) Ramp(kind, ref speed, c, forwardRamp, limit, d);
        }
        if (forwardEnd <= c && c <= reverseEnd)
        {
            transform.Rotate(axis, -speed * d);
            if (ramps) Ramp(kind, ref speed, c, reverseRamp, limit, d);
        }
        if (c > reverseEnd) clock = 0f;
    }

    private static void Ramp(RampKind kind, ref float speed, float c, float rampTime, float limit, float d)
    {
        if (c <= rampTime && speed <= limit) speed += kind.RampUp * d;
        if (c >= rampTime && speed >= 0f) speed += kind.RampDown * d;
    }
}
