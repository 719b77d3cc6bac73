/*
 * Takes the unlit brick maps of MeadowWall, lays snow and frost over them and only then lights the
 * result.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>The meadow's brick with snow lying on every ledge and frost over the faces.</summary>
internal static class MeadowSnowWall
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Paint(int size)
    {
        var maps = MeadowWall.Maps(size);
        // Must be the layout the bricks were painted with, at the same size, or the snow would
        // miss the ledges.
        var layout = MeadowWall.Layout(size);
        var snow = Shade.Rgb(0xf2f6fb);
        var drifts = PeriodicNoise.Field(size, 16, 3, 211);
        var frosts = PeriodicNoise.Field(size, 24, 3, 223);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            var hit = layout.Locate(x + 0.5f, y + 0.5f);
            var drift = drifts[i];
            // Snow depth is a share of the brick's height: a height of 20 with drift 0.5 gives
            // 6.6, softened by 1.5 to either side.
            var depth = hit.Height * (0.18f + 0.3f * drift);
            var onLedge = 1f - Shade.Smooth(depth - 1.5f, depth + 1.5f, hit.V * hit.Height);
            var frost = Shade.Smooth(0.55f, 0.8f, frosts[i]) * 0.55f;
            var cover = MathF.Max(onLedge, frost);
            maps.Albedo[i] = Shade.Mix(maps.Albedo[i] * new Vector3(0.9f, 0.92f, 1f), snow * (0.92f + 0.08f * drift), cover);
            // Frost only whitens the colour; ledge snow alone adds thickness.
            maps.Heights[i] += onLedge * 0.5f;
        }
        return maps.Lit(1.4f * 256f / size);
    }
}
