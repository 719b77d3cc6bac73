/*
 * Paints pale irregular capstones in three steps on one set of maps: masonry, then light blotches,
 * then lighting.
 */
namespace ThreeKeys.Game.Content.Art;

/// <summary>Broad weathered capstones, paler than the wall below and freckled with salt.</summary>
internal static class IslandTop
{
    public static PixelImage Paint(int size)
    {
        // Layout and widths both take size, so mortar, bevel and jaggedness keep their share of
        // the tile: the mortar is 2.5 at 256 and 5 at 512.
        var maps = Masonry.Paint(new MasonryStyle
        {
            Layout = Coursing.Irregular(size, size, 3, 2, 3, 0.5f, seed: 131),
            Stone = Shade.Rgb(0xb2aea2),
            StoneAlternate = Shade.Rgb(0xc8c0ae),
            Mortar = Shade.Rgb(0x66625a),
            MortarWidth = 2.5f * size / 256f,
            Bevel = 8f * size / 256f,
            Jagged = 3f * size / 256f,
            BlockSpread = 0.1f,
            Chips = 0.5f,
            Grain = 0.2f,
            Grime = 0.25f,
            Seed = 131,
        }, size);
        Lichen.Sprinkle(maps, Shade.Rgb(0xe4e2d6), 0.5f, seed: 137);
        return maps.Lit(1.4f * 256f / size);
    }
}
