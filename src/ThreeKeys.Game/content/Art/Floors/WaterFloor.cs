/*
 * Writes colours straight into the image, with no height map or lighting step: noise chooses
 * between the deep and shallow colours, and two cell patterns of different scale lay bright lines
 * over them.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Lake water: deep blue-green with a net of bright ripple lines where the light bends.</summary>
internal static class WaterFloor
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var image = new PixelImage(size, size);
        var deep = Shade.Rgb(0x0e4a6e);
        var shallow = Shade.Rgb(0x2a8cac);
        var glint = Shade.Rgb(0xc8f0ff);
        var bends = PeriodicNoise.Field(size, 4, 3, 801);
        var depths = PeriodicNoise.Field(size, 3, 3, 807);
        var net = new PeriodicCells(6, 803);
        var fine = new PeriodicCells(11, 805);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                // Moves the lookups by at most 0.075 of a tile, in opposite directions for the two
                // nets. Noise and cells both wrap, so bent lines still meet at the tile edges.
                var bend = (bends[i] - 0.5f) * 0.15f;
                var caustic = (1f - Shade.Smooth(0.01f, 0.09f, net.Sample(u + bend, v - bend).Edge)) * 0.7f
                    + (1f - Shade.Smooth(0.01f, 0.06f, fine.Sample(u - bend, v + bend).Edge)) * 0.35f;
                var colour = Shade.Mix(deep, shallow, depths[i]);
                // The two nets can add up to 1.05 where they cross, so the sum is clamped before
                // 0.6 caps the glint.
                image.Set(x, y, Shade.Mix(colour, glint, Math.Clamp(caustic, 0f, 1f) * 0.6f));
            }
        }
        return image;
    }
}
