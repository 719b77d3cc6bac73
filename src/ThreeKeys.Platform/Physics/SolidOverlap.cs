using System.Numerics;

namespace ThreeKeys.Platform.Physics;

/// <summary>
/// Whether two solids overlap, worked out directly where that is exact: spheres and capsules by the distance
/// between their segments, a round shape and a box when the segment runs along one of the box's axes (a sphere
/// always does), and two boxes by their separating axes. Only a clear answer is given: a pair within
/// <see cref="Margin"/> of touching (a character standing on the floor), like any other pair, is left to the general
/// test, so the answers are the general test's.
/// </summary>
internal static class SolidOverlap
{
    private const float Tiny = 1e-12f;
    /// <summary>How far apart or how deep two solids must be for a direct answer.</summary>
    public const float Margin = 1e-3f;

    /// <summary>The answer, or null where this does not work it out.</summary>
    public static bool? Test(in Solid a, in Solid b)
    {
        if (a.IsRound && b.IsRound)
        {
            var distance = MathF.Sqrt(SegmentDistanceSquared(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd));
            return Clear(a.Radius + b.Radius - distance);
        }
        if (a.IsRound) return RoundAndBox(a, b);
        if (b.IsRound) return RoundAndBox(b, a);
        return BoxesOverlap(a, b);
    }

    /// <summary>True when overlapping by more than the margin, false when apart by more, null in between.</summary>
    private static bool? Clear(float depth) => depth > Margin ? true : depth < -Margin ? false : null;

    private static bool? RoundAndBox(in Solid round, in Solid box)
    {
        var start = box.ToLocal(round.SegmentStart);
        var end = box.ToLocal(round.SegmentEnd);
        var along = Vector3.Abs(end - start);
        var length = along.X + along.Y + along.Z;
        var major = MathF.Max(along.X, MathF.Max(along.Y, along.Z));
        // A segment at a slant to the box is the general test's.
        if (length - major > 1e-6f * MathF.Max(length, 1f)) return null;
        // Across the segment's axis the distance is a point's; along it, the gap between two spans.
        var gap = along.Y >= along.X && along.Y >= along.Z
            ? new Vector3(Beyond(start.X, box.Half.X), Span(start.Y, end.Y, box.Half.Y), Beyond(start.Z, box.Half.Z))
            : along.X >= along.Z
                ? new Vector3(Span(start.X, end.X, box.Half.X), Beyond(start.Y, box.Half.Y), Beyond(start.Z, box.Half.Z))
                : new Vector3(Beyond(start.X, box.Half.X), Beyond(start.Y, box.Half.Y), Span(start.Z, end.Z, box.Half.Z));
        // A segment reaching into the box overlaps it by at least the radius.
        return Clear(round.Radius - gap.Length());
    }

    /// <summary>How far a coordinate lies outside [-half, half].</summary>
    private static float Beyond(float value, float half) => MathF.Max(MathF.Abs(value) - half, 0f);

    /// <summary>The gap between the span from a to b and [-half, half].</summary>
    private static float Span(float a, float b, float half) => MathF.Max(MathF.Max(MathF.Min(a, b) - half, -half - MathF.Max(a, b)), 0f);

    /// <summary>
    /// Two boxes overlap unless one of the fifteen axes of the pair separates them. An axis from two nearly parallel
    /// edges is not tested, so without a clear separation on the others the general test answers.
    /// </summary>
    private static bool? BoxesOverlap(in Solid a, in Solid b)
    {
        var between = b.Center - a.Center;
        if (!a.Turned && !b.Turned)
        {
            var room = a.Half + b.Half - Vector3.Abs(between);
            return Clear(MathF.Min(room.X, MathF.Min(room.Y, room.Z)));
        }
        var least = float.PositiveInfinity;
        var skipped = false;
        Axis(a.X, a, b, between, ref least, ref skipped);
        Axis(a.Y, a, b, between, ref least, ref skipped);
        Axis(a.Z, a, b, between, ref least, ref skipped);
        Axis(b.X, a, b, between, ref least, ref skipped);
        Axis(b.Y, a, b, between, ref least, ref skipped);
        Axis(b.Z, a, b, between, ref least, ref skipped);
        for (var i = 0; i < 3; i++)
        {
            var edge = i == 0 ? a.X : i == 1 ? a.Y : a.Z;
            Axis(Vector3.Cross(edge, b.X), a, b, between, ref least, ref skipped);
            Axis(Vector3.Cross(edge, b.Y), a, b, between, ref least, ref skipped);
            Axis(Vector3.Cross(edge, b.Z), a, b, between, ref least, ref skipped);
        }
        if (least < -Margin) return false;
        return skipped ? null : Clear(least);
    }

    /// <summary>Lowers <paramref name="least"/> to how far the boxes overlap along an axis (negative: apart).</summary>
    private static void Axis(Vector3 axis, in Solid a, in Solid b, Vector3 between, ref float least, ref bool skipped)
    {
        var length = axis.Length();
        if (length < 1e-3f)
        {
            skipped = true;
            return;
        }
        axis /= length;
        var ra = a.Half.X * MathF.Abs(Vector3.Dot(a.X, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.Y, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.Z, axis));
        var rb = b.Half.X * MathF.Abs(Vector3.Dot(b.X, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.Y, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.Z, axis));
        least = MathF.Min(least, ra + rb - MathF.Abs(Vector3.Dot(between, axis)));
    }

    /// <summary>The squared distance between the nearest points of two segments (either may be a point).</summary>
    public static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) return r.LengthSquared();
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }
}
