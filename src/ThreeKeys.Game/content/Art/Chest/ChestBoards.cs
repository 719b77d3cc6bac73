namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// The chest's sides: boards lying across with upright iron bands at a fifth from each end and
/// one over the wrap, so body and lid, both mapped across the chest's width, show the bands in line.
/// </summary>
internal static class ChestBoards
{
    public static PixelImage Paint(int size) => Planks.Paint(new PlankStyle
    {
        Wood = Shade.Rgb(0x9c6434),
        WoodDark = Shade.Rgb(0x4a2a12),
        Iron = Shade.Rgb(0x6a6a70),
        Boards = 4,
        Straps = [0f, 0.2f, 0.8f],
        StrapWidth = 0.08f,
        Rust = 0.2f,
        Seed = 641,
    }, size).Transposed().Lit(1.2f * 256f / size);
}
