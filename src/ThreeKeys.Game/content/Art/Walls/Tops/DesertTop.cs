using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Sand blown over the wall tops, rippled by the wind, with a few pebbles.</summary>
internal static class DesertTop
{
    public static PixelImage Paint(int size) => SandRipples.Maps(size, Shade.Rgb(0xf0dcb4), Shade.Rgb(0xc8a478), seed: 431).Lit(1.6f * 256f / size);
}
