/*
 * Blends two finished surfaces, turf and rippled sand, pixel by pixel under one noise mask, then
 * lights the mix once so that the relief runs across the borders.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Patches of green grass with bare sand showing between them, dry blades at the borders.</summary>
internal static class GrassSandFloor
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var grass = Turf.Maps(size, Shade.Rgb(0x5ea838), Shade.Rgb(0x2a5a1c), Shade.Rgb(0xb8d070), seed: 701);
        var sand = SandRipples.Maps(size, Shade.Rgb(0xe6d0a0), Shade.Rgb(0xb89a6a), seed: 703);
        var dry = Shade.Rgb(0xb0a458);
        var patches = PeriodicNoise.Field(size, 3, 4, 705);
        var fringes = PeriodicNoise.Field(size, 48, 1, 707);
        var mixed = new SurfaceMaps(size);
        for (var i = 0; i < patches.Length; i++)
        {
            // Fine noise shifts the threshold by up to about 0.05, fraying the patch outlines.
            var cover = Shade.Smooth(0.46f, 0.54f, patches[i] + (fringes[i] - 0.5f) * 0.1f);
            // Peaks at 1 where cover is 0.5 and falls to 0 in pure grass or sand; cover 0.75 gives
            // 0.5.
            var border = 1f - MathF.Abs(cover - 0.5f) * 2f;
            var blades = Shade.Mix(grass.Albedo[i], dry * Shade.Luma(grass.Albedo[i]) * 2f, border * 0.6f);
            var sandHeight = sand.Heights[i] * 0.4f;
            mixed.Albedo[i] = Shade.Mix(sand.Albedo[i], blades, cover);
            // Runs from the sand's height at cover 0 to the grass's plus 0.3 at cover 1.
            mixed.Heights[i] = sandHeight + (grass.Heights[i] + 0.3f - sandHeight) * cover;
        }
        return mixed.Lit(1.2f * 256f / size);
    }
}
