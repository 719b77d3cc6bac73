using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Short turf growing on the wall tops, painted pale so the landscape's green tint gives it its colour:
/// dense blades, darker hollows and a few light seed heads.
/// </summary>
internal static class MeadowTop
{
    public static PixelImage Paint(int size) => Turf.Maps(size, Shade.Rgb(0xc8d4a8), Shade.Rgb(0x6e7a50), Shade.Rgb(0xf4f0c8), seed: 231).Lit(1.2f * 256f / size);
}
