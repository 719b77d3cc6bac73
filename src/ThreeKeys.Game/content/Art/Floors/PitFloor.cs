/*
 * Builds an albedo map and a height map from wrapping grain and cell noise with fixed seeds, so
 * both repeat exactly for a given size, then lights them into the finished picture.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>The bottom of a pit: almost black rock, just enough texture to read as depth.</summary>
internal static class PitFloor
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var maps = new SurfaceMaps(size);
        var rock = Shade.Rgb(0x201c1a);
        var grains = PeriodicNoise.Field(size, 24, 3, 953);
        var lumps = new PeriodicCells(7, 951);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            var lump = lumps.Sample((float)x / size, (float)y / size);
            var grain = grains[i];
            // Brightness climbs from 0.7 on the cell borders to 1.2 where the edge distance
            // reaches 0.5, which leaves dark cracks between the lumps.
            maps.Albedo[i] = rock * (0.6f + 0.6f * grain) * (0.7f + 0.5f * Shade.Smooth(0f, 0.5f, lump.Edge));
            maps.Heights[i] = 0.6f - lump.Nearest * 0.5f + grain * 0.2f;
        }
        return maps.Lit(1.5f * 256f / size, ambient: 0.6f);
    }
}
