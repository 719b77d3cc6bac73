using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>A point of a turned profile: distance from the axis and height along it, with the surface normal in that plane.</summary>
internal readonly record struct LathePoint(Vector2 Position, Vector2 Normal);

/// <summary>
/// Profiles for <see cref="Lathe"/>. A profile runs from the top of the axis outward and down
/// (clockwise with the radius to the right and the axis up), so the surface faces outward.
/// </summary>
internal static class LatheProfile
{
    /// <summary>Straight segments with a sharp crease at every corner.</summary>
    public static LathePoint[] Creased(params Vector2[] corners)
    {
        var points = new LathePoint[(corners.Length - 1) * 2];
        for (var i = 0; i < corners.Length - 1; i++)
        {
            var along = Vector2.Normalize(corners[i + 1] - corners[i]);
            var normal = new Vector2(-along.Y, along.X);
            points[2 * i] = new LathePoint(corners[i], normal);
            points[2 * i + 1] = new LathePoint(corners[i + 1], normal);
        }
        return points;
    }

    /// <summary>A smooth circle, for a ring turned around the axis.</summary>
    public static LathePoint[] Circle(Vector2 centre, float radius, int steps)
    {
        var points = new LathePoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f - MathF.Tau * i / steps);
            var normal = new Vector2(cos, sin);
            points[i] = new LathePoint(centre + normal * radius, normal);
        }
        return points;
    }
}
