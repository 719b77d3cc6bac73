/*
 * Paints a brick surface first and then covers it with plaster, blending by a mask so that bricks
 * show where the plaster has fallen. Colour and height use the same mask, which keeps the two in
 * step. The bricks' maps double as the result, and lighting comes last so that it sees the
 * combined relief.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Sand-washed lime plaster, cracked, with patches fallen away to show the mud bricks behind.</summary>
internal static class DesertWall
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var bricks = Masonry.Paint(new MasonryStyle
        {
            Layout = Coursing.Regular(size, size, 10, 4),
            Stone = Shade.Rgb(0xa67a52),
            StoneAlternate = Shade.Rgb(0x8c6040),
            Mortar = Shade.Rgb(0x6e5034),
            MortarWidth = 2f * size / 256f,
            Bevel = 3f * size / 256f,
            Jagged = 1.5f * size / 256f,
            Chips = 0.4f,
            Grime = 0.1f,
            Seed = 401,
        }, size);
        var plaster = Shade.Rgb(0xeadcc2);
        var stain = Shade.Rgb(0xc8aa80);
        var trowels = PeriodicNoise.Field(size, 6, 5, 409);
        var falls = PeriodicNoise.Field(size, 4, 4, 411);
        var crackWanders = PeriodicNoise.Field(size, 32, 2, 421);
        var crackPresence = PeriodicNoise.Field(size, 4, 1, 423);
        var washes = PeriodicNoise.Field(size, 2, 8, 3, 431);
        var cracks = new PeriodicCells(5, 419);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var trowel = trowels[i];
                // The ramp from 0.6 to 0.62 is narrow on purpose of shape: plaster is whole below
                // it and gone above it, which leaves a crisp broken edge.
                var covered = 1f - Shade.Smooth(0.6f, 0.62f, falls[i]);
                // Noise bends the cell borders by up to 0.025 either way for values from 0 to 1,
                // so the cracks don't run straight.
                var crack = cracks.Sample(u, v).Edge + (crackWanders[i] - 0.5f) * 0.05f;
                // The second factor fades cracks out where the presence noise is below 0.5,
                // leaving stretches of unbroken plaster.
                var crackLine = (1f - Shade.Smooth(0.02f, 0.06f, crack)) * Shade.Smooth(0.5f, 0.65f, crackPresence[i]);
                var colour = Shade.Mix(plaster, stain, Shade.Smooth(0.3f, 0.8f, washes[i]) * 0.6f) * (0.9f + 0.15f * trowel);
                colour *= 1f - 0.45f * crackLine;
                var plasterHeight = 1.2f + trowel * 0.3f - crackLine * 0.4f;
                bricks.Albedo[i] = Shade.Mix(bricks.Albedo[i] * 0.85f, colour, covered);
                // Moves the height towards the plaster by the mask: brick 0.5, plaster 1.3 and a
                // mask of 0.5 give 0.9.
                bricks.Heights[i] += (plasterHeight - bricks.Heights[i]) * covered;
            }
        }
        return bricks.Lit(1.3f * 256f / size);
    }
}
