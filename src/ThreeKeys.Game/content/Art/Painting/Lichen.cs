/*
 * Blends a colour into the albedo of existing maps in place, leaving their heights alone, so the
 * blotches add no relief.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Blotches of a colour scattered over a surface: lichen, salt, moss.</summary>
internal static class Lichen
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sprinkle(SurfaceMaps maps, Vector3 colour, float amount, int seed)
    {
        var size = maps.Size;
        var patches = PeriodicNoise.Field(size, 8, 4, seed);
        var specks = PeriodicNoise.Field(size, 96, 1, seed + 1);
        for (var i = 0; i < patches.Length; i++)
        {
            var speck = specks[i];
            // Specks move the patch value by up to 0.06 either way, which frays the blotch edges;
            // amount is the strongest cover a pixel can get.
            var cover = Shade.Smooth(0.62f, 0.72f, patches[i] + (speck - 0.5f) * 0.12f) * amount;
            maps.Albedo[i] = Shade.Mix(maps.Albedo[i], colour * (0.85f + 0.3f * speck), cover);
        }
    }
}
