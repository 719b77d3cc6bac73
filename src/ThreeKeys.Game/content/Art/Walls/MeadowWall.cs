namespace ThreeKeys.Game.Content.Art;

/// <summary>Red brick in running bond with pale mortar, a few burnt bricks and chipped edges.</summary>
internal static class MeadowWall
{
    public static Coursing Layout(int size) => Coursing.Regular(size, size, 12, 4);

    public static SurfaceMaps Maps(int size) => Masonry.Paint(new MasonryStyle
    {
        Layout = Layout(size),
        Stone = Shade.Rgb(0xa8452e),
        StoneAlternate = Shade.Rgb(0x7a3322),
        Mortar = Shade.Rgb(0xc9c0b0),
        MortarWidth = 2f * size / 256f,
        Bevel = 3f * size / 256f,
        Jagged = 0.6f * size / 256f,
        BlockSpread = 0.18f,
        Chips = 0.35f,
        Grain = 0.2f,
        Grime = 0.25f,
        Seed = 202,
    }, size);

    public static PixelImage Paint(int size) => Maps(size).Lit(1.4f * 256f / size);
}
