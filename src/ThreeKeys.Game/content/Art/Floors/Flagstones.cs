/*
 * Paints a stone floor by looking up each pixel in a wrapping cell pattern, whose edge distance
 * separates stone from joint, and lighting the resulting colours and heights. The noise fields are
 * computed once, before the loop.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>The ordinary maze floor: irregular grey-brown flagstones set in dark joints.</summary>
internal static class Flagstones
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var maps = new SurfaceMaps(size);
        var stoneA = Shade.Rgb(0x8c8478);
        var stoneB = Shade.Rgb(0x6e6a66);
        var joint = Shade.Rgb(0x3a3630);
        var wobbles = PeriodicNoise.Field(size, 16, 2, 17);
        var grains = PeriodicNoise.Field(size, 32, 3, 19);
        var wears = PeriodicNoise.Field(size, 6, 3, 23);
        var stones = new PeriodicCells(4, 11, jitter: 0.7f);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                // Bends the straight cell borders: noise of 0.75 moves u by 0.02 and v by -0.02.
                var wobble = (wobbles[i] - 0.5f) * 0.08f;
                var cell = stones.Sample(u + wobble, v - wobble);
                var tone = LatticeHash.Unit(cell.CellId, 0, 13);
                var grain = grains[i];
                var stone = Shade.Mix(stoneB, stoneA, tone) * (0.8f + 0.35f * grain) * (0.9f + 0.15f * wears[i]);
                // Colour is fully stone by 0.05, just where the height begins to rise, so the
                // slope lies on the stone.
                maps.Albedo[i] = Shade.Mix(joint * (0.8f + 0.4f * grain), stone, Shade.Smooth(0.02f, 0.05f, cell.Edge));
                maps.Heights[i] = Shade.Smooth(0.05f, 0.16f, cell.Edge) * (0.7f + 0.3f * grain) + 0.15f * tone;
            }
        }
        // Doubling the size halves the height step between pixels, so the factor halves too.
        return maps.Lit(1.6f * 256f / size);
    }
}
