using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Menus.Icons;

/// <summary>
/// Inside tests of simple shapes on the unit square, and ways to combine them. Each is asked millions of times while
/// the icons are painted at start, so each is compiled optimized at once rather than after the runtime's warm-up.
/// </summary>
internal static class Shapes
{
    public const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    public static Func<Vector2, bool> Circle(float cx, float cy, float r) =>
        [MethodImpl(Hot)] (p) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;

    public static Func<Vector2, bool> Ring(float cx, float cy, float outer, float inner) =>
        [MethodImpl(Hot)] (p) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) is var d && d <= outer * outer && d >= inner * inner;

    /// <summary>A rectangle from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public static Func<Vector2, bool> Box(float x0, float y0, float x1, float y1, float radius = 0f) => [MethodImpl(Hot)] (p) =>
    {
        var qx = MathF.Max(MathF.Max(x0 + radius - p.X, p.X - (x1 - radius)), 0f);
        var qy = MathF.Max(MathF.Max(y0 + radius - p.Y, p.Y - (y1 - radius)), 0f);
        return p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1 && qx * qx + qy * qy <= radius * radius;
    };

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, bool> Line(float ax, float ay, float bx, float by, float width)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var half = width * 0.5f;
        return [MethodImpl(Hot)] (p) =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.DistanceSquared(p, a + ab * t) <= half * half;
        };
    }

    /// <summary>A polygon given as x, y pairs (even-odd rule).</summary>
    public static Func<Vector2, bool> Polygon(params float[] xy)
    {
        var n = xy.Length / 2;
        return [MethodImpl(Hot)] (p) =>
        {
            var inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                if ((yi > p.Y) != (yj > p.Y) && p.X < (xj - xi) * (p.Y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside;
        };
    }

    /// <summary>A star of some points round a centre.</summary>
    public static Func<Vector2, bool> Star(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Cos(angle) * r;
            xy[2 * i + 1] = cy + MathF.Sin(angle) * r;
        }
        return Polygon(xy);
    }

    public static Func<Vector2, bool> Union(params Func<Vector2, bool>[] parts) => [MethodImpl(Hot)] (p) =>
    {
        foreach (var part in parts) if (part(p)) return true;
        return false;
    };

    public static Func<Vector2, bool> Minus(Func<Vector2, bool> shape, Func<Vector2, bool> hole) => [MethodImpl(Hot)] (p) => shape(p) && !hole(p);

    /// <summary>The shape turned about a centre by degrees (clockwise on screen).</summary>
    public static Func<Vector2, bool> Turned(Func<Vector2, bool> shape, float cx, float cy, float degrees)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return [MethodImpl(Hot)] (p) =>
        {
            var d = p - new Vector2(cx, cy);
            return shape(new Vector2(cx + d.X * cos - d.Y * sin, cy + d.X * sin + d.Y * cos));
        };
    }
}
