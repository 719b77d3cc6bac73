/*
 * Paints large irregular slabs, sprinkles a dust colour over the same maps and lights them, with
 * size as the only input.
 */
namespace ThreeKeys.Game.Content.Art;

/// <summary>Worn sandstone slabs with drifts of red dust in the joints.</summary>
internal static class CanyonTop
{
    public static PixelImage Paint(int size)
    {
        var maps = Masonry.Paint(new MasonryStyle
        {
            Layout = Coursing.Irregular(size, size, 3, 2, 3, 0.4f, seed: 331),
            Stone = Shade.Rgb(0xdcbc94),
            StoneAlternate = Shade.Rgb(0xcaa078),
            Mortar = Shade.Rgb(0xb07a52),
            MortarWidth = 3f * size / 256f,
            Bevel = 10f * size / 256f,
            Jagged = 2f * size / 256f,
            BlockSpread = 0.08f,
            Chips = 0.6f,
            Grain = 0.18f,
            Grime = 0.15f,
            Seed = 331,
        }, size);
        // Has to sit between painting and lighting: it needs the finished slabs, and Lit bakes the
        // maps into an image that later changes would not reach.
        Lichen.Sprinkle(maps, Shade.Rgb(0xc08860), 0.45f, seed: 337);
        return maps.Lit(1.2f * 256f / size);
    }
}
