using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>Axes of a trap's own frame and of its local position.</summary>
public enum Axis { X, Y, Z }

/// <summary>Where a shuttle is set when it reaches a bound.</summary>
public enum BoundPlacement
{
    None,
    /// <summary>(bound, 0.02882436, 0.04705048): the flat roller's height and depth in its parent.</summary>
    FlatRoller,
    /// <summary>(bound, 2.04, 0): the vertical roller's height in its parent.</summary>
    VerticalRoller,
    /// <summary>(0, 0, bound).</summary>
    OnZ,
}

/// <summary>How one shuttle class moves: along which own axis, which local coordinate it tests, how it turns.</summary>
public readonly record struct ShuttleKind(Axis Moves, Axis Checks, BoundPlacement Placement, bool Clamped = false);

/// <summary>
/// One physics step of a shuttle hazard: out toward the upper bound, back toward the lower one, slowed in the end
/// zones and sped up again leaving them when smoothing is on. The speed is changed in place and never reset.
/// </summary>
public static class Shuttle
{
    /// <summary>Speed change per second inside an end zone.</summary>
    public const float ZoneAcceleration = 5f;

    public static void Step(Transform transform, ShuttleKind kind, ref float speed, ref bool inbound,
        float upper, float lower, bool smooth, float upperZone, float lowerZone, float speedLimit, float d)
    {
        var axis = Unit(kind.Moves);
        var change = ZoneAcceleration * d;
        if (!inbound)
        {
            transform.Translate(axis * (speed * d));
            var c = Coordinate(transform.localPosition, kind.Checks);
            if (smooth)
            {
                if (c >= upperZone && (!kind.Clamped || speed >= 0f)) speed -= change;
                if (c <= lowerZone && (!kind.Clamped || speed <= speedLimit)) speed += change;
            }
            if (c < upper) return;
            Place(transform, kind.Placement, upper);
            inbound = true;
        }
        transform.Translate(axis * (-speed * d));
        var back = Coordinate(transform.localPosition, kind.Checks);
        if (smooth)
        {
            if (back <= lowerZone && (!kind.Clamped || speed >= 0f)) speed -= change;
            if (back >= upperZone && (!kind.Clamped || speed <= speedLimit)) speed += change;
        }
        if (back > lower) return;
        Place(transform, kind.Placement, lower);
        inbound = false;
    }

    public static float Coordinate(Vector3 v, Axis axis) => axis switch { Axis.X => v.X, Axis.Y => v.Y, _ => v.Z };

    public static Vector3 Unit(Axis axis) => axis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };

    private static void Place(Transform transform, BoundPlacement placement, float bound)
    {
        switch (placement)
        {
            case BoundPlacement.FlatRoller: transform.localPosition = new Vector3(bound, 0.02882436f, 0.04705048f); break;
            case BoundPlacement.VerticalRoller: transform.localPosition = new Vector3(bound, 2.04f, 0f); break;
            case BoundPlacement.OnZ: transform.localPosition = new Vector3(0f, 0f, bound); break;
        }
    }

    /// <summary>The drum of a roller turns 5° per physics step about its own up axis.</summary>
    public static void SpinDrum(Transform roller)
    {
        if (roller.childCount > 0) roller.GetChild(0).Rotate(Vector3.UnitY, DrumDegreesPerStep);
    }

    public const float DrumDegreesPerStep = 5f;
}
