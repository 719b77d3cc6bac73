/*
 * Paints irregular stone blocks and sprinkles pale blotches over them; Maps hands out the unlit
 * surface and Paint adds the light.
 */
namespace ThreeKeys.Game.Content.Art;

/// <summary>Weathered grey sea-stone blocks of uneven sizes, with pale salt and lichen blotches.</summary>
internal static class IslandWall
{
    public static SurfaceMaps Maps(int size)
    {
        // Widths that depend on size grow with the tile, so the pattern keeps its proportions: the
        // bevel is 7 at size 256 and 14 at 512.
        var style = new MasonryStyle
        {
            Layout = Coursing.Irregular(size, size, 6, 2, 4, 0.7f, seed: 101),
            Stone = Shade.Rgb(0x9a9890),
            StoneAlternate = Shade.Rgb(0xb8b0a0),
            Mortar = Shade.Rgb(0x5e5a52),
            MortarWidth = 2.5f * size / 256f,
            Bevel = 7f * size / 256f,
            Jagged = 2.5f * size / 256f,
            BlockSpread = 0.14f,
            Chips = 0.45f,
            Grain = 0.22f,
            Grime = 0.35f,
            Seed = 101,
        };
        var maps = Masonry.Paint(style, size);
        Lichen.Sprinkle(maps, Shade.Rgb(0xd8d6c8), 0.35f, seed: 107);
        return maps;
    }

    /// <summary>
    /// Light reads the heights as they stand, so anything that changes the surface has to happen in
    /// Maps, before this call.
    /// </summary>
    public static PixelImage Paint(int size) => Maps(size).Lit(1.6f * 256f / size);
}
