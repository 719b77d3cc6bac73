/*
 * Sums brushed streaks, thin scratches and worn patches into one near-grey value per pixel, with
 * no height map or lighting.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Brushed pale metal with fine scratches and darker worn patches; each key's colour tints it.</summary>
internal static class KeyMetal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var image = new PixelImage(size, size);
        // Two lattice cells across against size / 2 down stretch the noise into horizontal
        // streaks; a size below 2 would give a zero period and fail.
        var brushes = PeriodicNoise.Field(size, 2, size / 2, 2, 1001);
        var scratches = PeriodicNoise.Field(size, 3, size / 2, 1, 1003);
        var wears = PeriodicNoise.Field(size, 4, 3, 1005);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            var scratch = scratches[i] > 0.9f ? 0.1f : 0f;
            // The sum can reach 1.04, which Set clamps to white.
            var grey = 0.78f + 0.16f * brushes[i] + scratch - 0.18f * Shade.Smooth(0.55f, 0.8f, wears[i]);
            image.Set(x, y, new Vector3(grey, grey, grey * 0.98f));
        }
        return image;
    }
}
