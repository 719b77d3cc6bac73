using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>Painted surfaces of the traps, made once for the run.</summary>
internal static class TrapTextures
{
    private const int Size = 128;

    private static readonly Lazy<Texture2D> StripesCache = new(() => Stripes().ToTexture("HazardStripes"));

    /// <summary>Yellow and black warning stripes, a little worn, for rails and bases.</summary>
    public static Texture2D HazardStripes => StripesCache.Value;

    private static PixelImage Stripes()
    {
        var image = new PixelImage(Size, Size);
        var wear = PeriodicNoise.Field(Size, 3, 4, 2101);
        var yellow = new Vector3(0.93f, 0.72f, 0.12f);
        var black = new Vector3(0.09f, 0.08f, 0.07f);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var band = ((x + y) / (Size / 4)) % 2 == 0;
            var colour = band ? yellow : black;
            var worn = 0.82f + 0.18f * wear[y * Size + x];
            image.Set(x, y, colour * worn);
        }
        return image;
    }
}
