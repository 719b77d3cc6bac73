/*
 * Offers stateless vector functions that settle zero-length input explicitly instead of dividing
 * by it.
 */
using System.Numerics;

namespace ThreeKeys.Platform;

/// <summary>Vector helpers game code leans on.</summary>
public static class Vectors
{
    public static Vector3 Forward => Vector3.UnitZ;
    public static Vector3 Back => -Vector3.UnitZ;
    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Left => -Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Down => -Vector3.UnitY;

    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        var length = v.Length();
        // Vectors no longer than 1e-5 count as zero, so noise does not become a full-length
        // direction.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var length = v.Length();
        // Shortens without turning: (3, 4, 0) limited to 2.5 becomes (1.5, 2, 0).
        return length > maxLength && length > 0f ? v * (maxLength / length) : v;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Lands exactly on the target once it is within reach, so repeated steps do not overshoot.
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1, where Acos gives NaN, hence the clamp.
        return MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var squared = planeNormal.LengthSquared();
        // Dividing by the squared length lets the normal have any length: (1, 2, 0) against (0, 2,
        // 0) gives (1, 0, 0).
        return squared < 1e-12f ? v : v - planeNormal * (Vector3.Dot(v, planeNormal) / squared);
    }

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
}
