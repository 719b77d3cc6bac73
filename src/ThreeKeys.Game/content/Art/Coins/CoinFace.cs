using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// The face of a gold coin, filling the square: a polished rim, a sunken field, a ring of beads and a
/// raised star in the middle. The disc touches the square's edges; the corners carry the rim's gold.
/// </summary>
internal static class CoinFace
{
    /// <summary>Where the raised rim begins, as a share of the radius; the coin's mesh steps up at the same place.</summary>
    public const float RimStart = 0.8f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var maps = new SurfaceMaps(size);
        var gold = Shade.Rgb(0xf2c440);
        var deep = Shade.Rgb(0xa87818);
        var shine = Shade.Rgb(0xfff2b0);
        var radius = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - radius) / radius;
            var dy = (y + 0.5f - radius) / radius;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var angle = MathF.Atan2(dy, dx);
            var star = StarDistance(r, angle);
            var beadAngle = angle / MathF.Tau * 20f;
            var beadOffset = (beadAngle - MathF.Round(beadAngle)) * MathF.Tau / 20f * 0.66f;
            var bead = 1f - Shade.Smooth(0.025f, 0.04f, MathF.Sqrt(beadOffset * beadOffset + (r - 0.66f) * (r - 0.66f)));
            var rim = Shade.Smooth(RimStart - 0.03f, RimStart, r);
            var groove = 1f - Shade.Smooth(0f, 0.03f, MathF.Abs(r - (RimStart - 0.05f)));
            var raisedStar = Shade.Smooth(0.03f, -0.02f, star);
            var height = 0.3f + 0.5f * raisedStar + 0.4f * bead + 0.7f * rim - 0.25f * groove;
            var fine = LatticeHash.Unit(x, y, 77) * 0.06f;
            var colour = Shade.Mix(deep, gold, 0.65f + 0.35f * rim + 0.2f * raisedStar - 0.4f * groove) * (0.97f + fine);
            colour = Shade.Mix(colour, shine, 0.35f * rim * Shade.Smooth(0.85f, 0.95f, r) + 0.25f * raisedStar * Shade.Smooth(0.2f, 0f, star + 0.1f));
            var i = y * size + x;
            maps.Albedo[i] = colour;
            maps.Heights[i] = height;
        }
        return maps.Lit(3f * 256f / size, ambient: 0.6f);
    }

    /// <summary>Distance, along the ray from the middle, outside the outline of a five-pointed star pointing up: negative inside.</summary>
    private static float StarDistance(float r, float angle)
    {
        const float outer = 0.5f, inner = 0.21f;
        var sector = MathF.Tau / 5f;
        var a = angle + MathF.PI * 0.5f;
        var fromPoint = MathF.Abs(a / sector - MathF.Round(a / sector)) * sector;
        var (innerSin, innerCos) = MathF.SinCos(sector * 0.5f);
        var tip = new Vector2(outer, 0f);
        var notch = new Vector2(inner * innerCos, inner * innerSin);
        var edge = notch - tip;
        var normal = new Vector2(edge.Y, -edge.X);
        var (sin, cos) = MathF.SinCos(fromPoint);
        var reach = Vector2.Dot(normal, tip) / Vector2.Dot(normal, new Vector2(cos, sin));
        return r - reach;
    }
}
