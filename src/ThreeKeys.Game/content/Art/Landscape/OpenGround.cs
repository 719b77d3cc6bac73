using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// The open ground round the mazes (sand, dirt): sand-pale and the same in every direction, so the
/// landscape's tints colour it and nothing lines up into streaks across the plain. Soft patches of
/// tone, fine grain and scattered pebbles.
/// </summary>
internal static class OpenGround
{
    public static PixelImage Paint(int size) => Maps(size).Lit(1.2f * 256f / size);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SurfaceMaps Maps(int size)
    {
        var light = Shade.Rgb(0xf0dcb4);
        var dark = Shade.Rgb(0xc8a478);
        var maps = new SurfaceMaps(size);
        var patches = PeriodicNoise.Field(size, 4, 4, 1701);
        var clumps = PeriodicNoise.Field(size, 16, 3, 1702);
        var pebbles = new PeriodicCells(18, 1703);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var grain = LatticeHash.Unit(x, y, 1704);
                var near = pebbles.Sample(u, v);
                var pebble = LatticeHash.Unit(near.CellId, 0, 1705) > 0.75f ? 1f - Shade.Smooth(0.07f, 0.12f, near.Nearest) : 0f;
                var tone = 0.55f + 0.35f * (patches[i] - 0.5f) + 0.3f * (clumps[i] - 0.5f);
                var colour = Shade.Mix(dark, light, tone) * (0.95f + 0.08f * grain);
                maps.Albedo[i] = Shade.Mix(colour, dark * 0.75f, pebble * 0.8f);
                maps.Heights[i] = clumps[i] * 0.3f + pebble * 0.5f + grain * 0.06f;
            }
        }
        return maps;
    }
}
