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
        Within([MethodImpl(Hot)] (p) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r, new(cx - r, cy - r), new(cx + r, cy + r));

    public static Func<Vector2, bool> Ring(float cx, float cy, float outer, float inner) =>
        Within([MethodImpl(Hot)] (p) => Vector2.DistanceSquared(p, new Vector2(cx, cy)) is var d && d <= outer * outer && d >= inner * inner,
            new(cx - outer, cy - outer), new(cx + outer, cy + outer));

    /// <summary>A rectangle from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public static Func<Vector2, bool> Box(float x0, float y0, float x1, float y1, float radius = 0f) => Within([MethodImpl(Hot)] (p) =>
    {
        var qx = MathF.Max(MathF.Max(x0 + radius - p.X, p.X - (x1 - radius)), 0f);
        var qy = MathF.Max(MathF.Max(y0 + radius - p.Y, p.Y - (y1 - radius)), 0f);
        return p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1 && qx * qx + qy * qy <= radius * radius;
    }, new(x0, y0), new(x1, y1));

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, bool> Line(float ax, float ay, float bx, float by, float width)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        var half = width * 0.5f;
        var b = a + ab;
        return Within([MethodImpl(Hot)] (p) =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.DistanceSquared(p, a + ab * t) <= half * half;
        }, Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));
    }

    /// <summary>A polygon given as x, y pairs (even-odd rule).</summary>
    public static Func<Vector2, bool> Polygon(params float[] xy)
    {
        var n = xy.Length / 2;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < n; i++)
            (min, max) = (Vector2.Min(min, new Vector2(xy[2 * i], xy[2 * i + 1])), Vector2.Max(max, new Vector2(xy[2 * i], xy[2 * i + 1])));
        return Within([MethodImpl(Hot)] (p) =>
        {
            var inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                if ((yi > p.Y) != (yj > p.Y) && p.X < (xj - xi) * (p.Y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside;
        }, min, max);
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

    public static Func<Vector2, bool> Union(params Func<Vector2, bool>[] parts)
    {
        Func<Vector2, bool> union = [MethodImpl(Hot)] (p) =>
        {
            foreach (var part in parts) if (part(p)) return true;
            return false;
        };
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in parts)
        {
            if (!Extents.TryGetValue(part, out var extent)) return union;
            (min, max) = (Vector2.Min(min, extent.Min), Vector2.Max(max, extent.Max));
        }
        return Within(union, min, max);
    }

    public static Func<Vector2, bool> Minus(Func<Vector2, bool> shape, Func<Vector2, bool> hole)
    {
        Func<Vector2, bool> rest = [MethodImpl(Hot)] (p) => shape(p) && !hole(p);
        return Extents.TryGetValue(shape, out var extent) ? Within(rest, extent.Min, extent.Max) : rest;
    }

    /// <summary>The shape turned about a centre by degrees (clockwise on screen).</summary>
    public static Func<Vector2, bool> Turned(Func<Vector2, bool> shape, float cx, float cy, float degrees)
    {
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        Func<Vector2, bool> turned = [MethodImpl(Hot)] (p) =>
        {
            var d = p - new Vector2(cx, cy);
            return shape(new Vector2(cx + d.X * cos - d.Y * sin, cy + d.X * sin + d.Y * cos));
        };
        if (!Extents.TryGetValue(shape, out var extent)) return turned;
        // The shape's box turned the other way round the centre holds every point the test lets in.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[extent.Min, new(extent.Max.X, extent.Min.Y), extent.Max, new(extent.Min.X, extent.Max.Y)])
        {
            var d = corner - new Vector2(cx, cy);
            var back = new Vector2(cx + d.X * cos + d.Y * sin, cy - d.X * sin + d.Y * cos);
            (min, max) = (Vector2.Min(min, back), Vector2.Max(max, back));
        }
        return Within(turned, min, max);
    }

    /// <summary>The box a shape made here lies in; false for a test made elsewhere, which may reach anywhere.</summary>
    public static bool TryExtent(Func<Vector2, bool> shape, out Vector2 min, out Vector2 max)
    {
        var known = Extents.TryGetValue(shape, out var extent);
        (min, max) = known ? (extent!.Min, extent.Max) : (Vector2.Zero, Vector2.Zero);
        return known;
    }

    private sealed record Extent(Vector2 Min, Vector2 Max);

    /// <summary>The box of every shape made here, so the painter samples only there.</summary>
    private static readonly ConditionalWeakTable<Func<Vector2, bool>, Extent> Extents = new();

    private static Func<Vector2, bool> Within(Func<Vector2, bool> shape, Vector2 min, Vector2 max)
    {
        Extents.Add(shape, new Extent(min, max));
        return shape;
    }
}
