/*
 * Paints lava from one cell pattern: distance to the nearest plate border decides between crust
 * and glow, and a slow heat noise varies both. The colours go straight into the image without
 * lighting, so shading cannot darken the melt.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Lava: plates of black crust drifting on glowing orange melt, white-yellow where it is hottest.</summary>
internal static class LavaFloor
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var image = new PixelImage(size, size);
        var crust = Shade.Rgb(0x1c1210);
        var ember = Shade.Rgb(0xc02808);
        var melt = Shade.Rgb(0xff8a10);
        var hot = Shade.Rgb(0xfff0a0);
        var bends = PeriodicNoise.Field(size, 5, 3, 901);
        var heats = PeriodicNoise.Field(size, 3, 3, 905);
        var roughs = PeriodicNoise.Field(size, 32, 3, 907);
        var plates = new PeriodicCells(5, 903);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var bend = (bends[i] - 0.5f) * 0.12f;
                var edge = plates.Sample(u + bend, v + bend).Edge;
                var heat = heats[i];
                var rough = roughs[i];
                // Heat widens the cracks: the glow fades out at 0.14 from the border where heat is
                // 0, and at 0.24 where it is 1.
                var open = 1f - Shade.Smooth(0.03f, 0.14f + 0.1f * heat, edge);
                var core = 1f - Shade.Smooth(0f, 0.05f, edge);
                // Crust picks up a faint ember tint only where heat exceeds 0.6.
                var plate = crust * (0.7f + 0.6f * rough) + ember * (0.25f * Shade.Smooth(0.6f, 0.9f, heat) * rough);
                // On the border itself open and core are both 1, leaving melt blended towards hot
                // by heat alone.
                var glow = Shade.Mix(Shade.Mix(ember, melt, open), hot, core * heat);
                image.Set(x, y, Shade.Mix(plate, glow, open));
            }
        }
        return image;
    }
}
