namespace ThreeKeys.Game.Content.Art;

/// <summary>The door leaves of each landscape: boards bound with iron, in the landscape's wood.</summary>
internal static class DoorBoards
{
    /// <summary>Sea-bleached grey boards with rusty straps.</summary>
    public static PixelImage Island(int size) => Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0xa89a86),
        WoodDark = Shade.Rgb(0x5e5246),
        Iron = Shade.Rgb(0x4a4a4e),
        Boards = 5,
        Weathering = 0.6f,
        Rust = 0.6f,
        Seed = 141,
    }, size);

    /// <summary>Warm oak with black iron.</summary>
    public static PixelImage Meadow(int size) => Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0xb07a44),
        WoodDark = Shade.Rgb(0x5a3618),
        Iron = Shade.Rgb(0x2e2e32),
        Boards = 6,
        Weathering = 0.1f,
        Rust = 0.2f,
        Seed = 241,
    }, size);

    /// <summary>Pale pine, which the canyon's orange tint turns to a reddish wood; three straps.</summary>
    public static PixelImage Canyon(int size) => Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0xe0c8a4),
        WoodDark = Shade.Rgb(0x8c6a48),
        Iron = Shade.Rgb(0x505054),
        Boards = 4,
        Straps = [0.15f, 0.5f, 0.85f],
        StrapWidth = 0.07f,
        Weathering = 0.2f,
        Rust = 0.4f,
        Seed = 341,
    }, size);

    /// <summary>Sun-dried light boards, darkened by the desert's tint, with broad straps.</summary>
    public static PixelImage Desert(int size) => Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0xf0dcbc),
        WoodDark = Shade.Rgb(0xa08060),
        Iron = Shade.Rgb(0x5a5650),
        Boards = 7,
        StrapWidth = 0.11f,
        Weathering = 0.35f,
        Rust = 0.5f,
        Seed = 441,
    }, size);

    /// <summary>The start room's door: dark stained boards with a single middle strap.</summary>
    public static PixelImage StartRoom(int size) => Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0x8a5a34),
        WoodDark = Shade.Rgb(0x3e2412),
        Iron = Shade.Rgb(0x3a3a3e),
        Boards = 5,
        Straps = [0.5f],
        StrapWidth = 0.08f,
        Weathering = 0.05f,
        Rust = 0.15f,
        Seed = 541,
    }, size);

    private static PixelImage Paint(PlankStyle style, int size) => Planks.Paint(style, size).Lit(1.2f * 256f / size);
}
