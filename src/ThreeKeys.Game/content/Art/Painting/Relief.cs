using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Lights a colour map by a height map, as if the surface were raised where the height is high,
/// with light from the upper left. Neighbours wrap around the edges, so tiling is kept.
/// </summary>
internal static class Relief
{
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.55f, -0.65f, 0.75f));

    /// <param name="strength">How steep a height step of 1 per pixel looks.</param>
    /// <param name="ambient">Brightness of faces turned away from the light.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Light(int width, int height, Vector3[] albedo, float[] heights, float strength, float ambient = 0.55f)
    {
        var image = new PixelImage(width, height);
        var flat = Vector3.Dot(Vector3.UnitZ, LightDirection);
        for (var y = 0; y < height; y++)
        {
            var up = (y == 0 ? height - 1 : y - 1) * width;
            var down = (y == height - 1 ? 0 : y + 1) * width;
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                var left = x == 0 ? width - 1 : x - 1;
                var right = x == width - 1 ? 0 : x + 1;
                var dx = (heights[row + right] - heights[row + left]) * strength;
                var dy = (heights[down + x] - heights[up + x]) * strength;
                var normal = Vector3.Normalize(new Vector3(-dx, -dy, 1f));
                var lit = MathF.Max(0f, Vector3.Dot(normal, LightDirection)) / flat;
                var shade = ambient + (1f - ambient) * lit;
                image.Set(x, y, albedo[row + x] * shade);
            }
        }
        return image;
    }
}
