/*
 * Paints snow from two noise fields, using the broad drifts for both shade and height and the
 * finer crust to roughen them slightly.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Fresh snow: drifts, hollows tinted blue and sparkling crystals.</summary>
internal static class Snow
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceMaps Maps(int size, int seed)
    {
        var maps = new SurfaceMaps(size);
        var white = Shade.Rgb(0xf8fafc);
        var shadow = Shade.Rgb(0xd6e0ee);
        var drifts = PeriodicNoise.Field(size, 4, 4, seed);
        var crust = PeriodicNoise.Field(size, 48, 2, seed + 2);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            var glint = LatticeHash.Unit(x, y, seed + 1) > 0.996f ? 0.2f : 0f;
            // The glint is added after the mix because Mix clamps its weight; a sparkle may
            // therefore pass 1, as white's red of 0.973 becomes 1.173.
            maps.Albedo[i] = Shade.Mix(shadow, white, Shade.Smooth(0.25f, 0.7f, drifts[i] + (crust[i] - 0.5f) * 0.15f)) + new Vector3(glint);
            maps.Heights[i] = drifts[i] + crust[i] * 0.08f;
        }
        return maps;
    }
}
