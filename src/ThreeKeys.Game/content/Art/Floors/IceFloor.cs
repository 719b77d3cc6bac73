/*
 * Paints ice as flat colour: clouded blue first, then cracks from two cell patterns of different
 * scale laid over it. No height map is kept and no lighting is applied, so all depth comes from
 * the colours.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Slippery ice: pale blue, clouded, with a web of white cracks and deep blue under the clear parts.</summary>
internal static class IceFloor
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var image = new PixelImage(size, size);
        var deep = Shade.Rgb(0x6fa8d0);
        var pale = Shade.Rgb(0xd4ecfa);
        var crackColour = Shade.Rgb(0xf8fdff);
        var clouds = PeriodicNoise.Field(size, 4, 5, 601);
        var bends = PeriodicNoise.Field(size, 8, 2, 603);
        var frosts = PeriodicNoise.Field(size, 128, 1, 609);
        var large = new PeriodicCells(3, 605);
        var small = new PeriodicCells(9, 607);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var bend = (bends[i] - 0.5f) * 0.06f;
                // The two patterns take the bend with opposite signs in u, so their cracks do not
                // warp in step.
                var largeEdge = large.Sample(u + bend, v + bend).Edge;
                var smallEdge = small.Sample(u - bend, v + bend).Edge;
                // Taking the larger value keeps crossings from adding up past 1; fine cracks reach
                // at most 0.55.
                var crack = MathF.Max(1f - Shade.Smooth(0.005f, 0.03f, largeEdge), (1f - Shade.Smooth(0.005f, 0.025f, smallEdge)) * 0.55f);
                // A wider, fainter band that pales the ice beside large cracks only.
                var halo = (1f - Shade.Smooth(0.02f, 0.12f, largeEdge)) * 0.25f;
                var colour = Shade.Mix(deep, pale, 0.35f + 0.6f * clouds[i] + halo + frosts[i] * 0.08f);
                image.Set(x, y, Shade.Mix(colour, crackColour, crack));
            }
        }
        return image;
    }
}
