/*
 * Paints sandstone masonry and lays rock strata over it; Maps returns the unlit surface for
 * further work, while Paint lights it into a finished image.
 */
using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Large sandstone blocks cut through by wavy bands of the rock's layers.</summary>
internal static class CanyonWall
{
    public static SurfaceMaps Maps(int size)
    {
        var maps = Masonry.Paint(new MasonryStyle
        {
            Layout = Coursing.Irregular(size, size, 4, 2, 3, 0.5f, seed: 303),
            Stone = Shade.Rgb(0xd9b48a),
            StoneAlternate = Shade.Rgb(0xc9946a),
            Mortar = Shade.Rgb(0x8a6a4c),
            MortarWidth = 2f * size / 256f,
            Bevel = 9f * size / 256f,
            Jagged = 1.5f * size / 256f,
            BlockSpread = 0.1f,
            Chips = 0.5f,
            Grain = 0.15f,
            Grime = 0.2f,
            Seed = 303,
        }, size);
        // Comes after the masonry because it tints what is already there, so the bands run on
        // across blocks and joints alike.
        Strata.Lay(maps, Shade.Rgb(0xb0704a), Shade.Rgb(0xf0d8b0), bands: 14, seed: 307);
        return maps;
    }

    /// <summary>
    /// Strength is inversely proportional to size: 1.5 at 256 and 0.75 at 512.
    /// </summary>
    public static PixelImage Paint(int size) => Maps(size).Lit(1.5f * 256f / size);
}
