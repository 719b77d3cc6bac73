/*
 * Paints grass by treating one height value as the source of both relief and colour, so low spots
 * turn to shadow and high ones to blade colour, with pale heads added on top.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Grass seen from above: clumps, blades leaning every way, shadowed roots and bright tips.</summary>
internal static class Turf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceMaps Maps(int size, Vector3 blade, Vector3 shadow, Vector3 tip, int seed)
    {
        var maps = new SurfaceMaps(size);
        var clumps = PeriodicNoise.Field(size, 6, 3, seed);
        var bladesAcross = PeriodicNoise.Field(size, 96, 24, 2, seed + 1);
        var bladesUp = PeriodicNoise.Field(size, 24, 96, 2, seed + 2);
        var heads = PeriodicNoise.Field(size, 64, 1, seed + 3);
        var tones = PeriodicNoise.Field(size, 12, 1, seed + 4);
        for (var i = 0; i < clumps.Length; i++)
        {
            var clump = clumps[i];
            // Taking the larger value lets the blade direction that stands higher hide the other.
            // Blades at 0.9 and 0.4 over a clump of 0.5 give 0.72 + 0.3 = 1.02, past 0.85 and so
            // full blade colour.
            var height = MathF.Max(bladesAcross[i], bladesUp[i]) * 0.8f + clump * 0.6f;
            var colour = Shade.Mix(shadow, blade, Shade.Smooth(0.55f, 0.85f, height));
            // The product needs both a peak in the noise and a dense clump, so bare hollows get no
            // heads.
            var seedHead = Shade.Smooth(0.86f, 0.9f, heads[i]) * Shade.Smooth(0.5f, 0.6f, clump);
            colour = Shade.Mix(colour, tip, seedHead) * (0.9f + 0.2f * tones[i]);
            maps.Albedo[i] = colour;
            maps.Heights[i] = height;
        }
        return maps;
    }
}
