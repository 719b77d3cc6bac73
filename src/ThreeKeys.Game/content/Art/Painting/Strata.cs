/*
 * Tints maps that are already painted with warped horizontal bands and cuts a shallow groove where
 * two bands meet, changing the caller's arrays in place.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Wavy horizontal layers of sedimentary rock, laid over whatever is painted already.</summary>
internal static class Strata
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lay(SurfaceMaps maps, Vector3 dark, Vector3 light, int bands, int seed)
    {
        var size = maps.Size;
        var warpField = PeriodicNoise.Field(size, 3, 2, 3, seed);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var i = y * size + x;
                var layer = (v + (warpField[i] - 0.5f) * 0.12f) * bands;
                var band = layer - MathF.Floor(layer);
                // The warp can push a layer outside the tile: v = 0 with noise 0 and 14 bands
                // gives -0.84, which floors to -1. Wrapping the index lets the colours meet at the
                // top and bottom edges.
                var index = LatticeHash.Wrap((int)MathF.Floor(layer), bands);
                var colour = Shade.Mix(dark, light, LatticeHash.Unit(index, 0, seed));
                var line = 1f - Shade.Smooth(0f, 0.12f, MathF.Min(band, 1f - band));
                // Dividing by the band's brightness passes on mainly its hue, so the two band
                // colours must not both be black.
                var mixed = Shade.Mix(maps.Albedo[i], maps.Albedo[i] * colour / Shade.Luma(colour) * 0.9f, 0.7f);
                maps.Albedo[i] = mixed * (1f - 0.08f * line);
                maps.Heights[i] -= 0.08f * line;
            }
        }
    }
}
