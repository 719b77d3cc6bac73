namespace ThreeKeys.Game.Content.Art;

/// <summary>A soft blanket of snow: gentle drifts, blue shadows and the odd glint.</summary>
internal static class SnowTop
{
    public static PixelImage Paint(int size) => Snow.Maps(size, seed: 531).Lit(2.2f * 256f / size, ambient: 0.75f);
}
