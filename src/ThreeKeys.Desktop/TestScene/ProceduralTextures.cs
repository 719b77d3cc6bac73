/*
 * Paints small textures pixel by pixel from a hash of the coordinates instead of a random
 * generator, so a given size comes out the same on each run. Stone and Ground fill a texture with
 * SetPixel and finish with Apply; Hash supplies their variation.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.TestScene;

/// <summary>Textures drawn by code for the test scene: stone blocks and rough ground.</summary>
internal static class ProceduralTextures
{
    /// <summary>Rows of offset stone blocks with darker mortar, each block a slightly different shade.</summary>
    public static Texture2D Stone(int size = 128)
    {
        var texture = new Texture2D(size, size, "Stone");
        const int rows = 4, columns = 2;
        // At size 128 a block is 32 high and 64 wide. A size below 4 would make the height zero
        // and the division below fail.
        var blockHeight = size / rows;
        var blockWidth = size / columns;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var row = y / blockHeight;
            // Odd rows shift by half a block, 32 pixels at size 128, and wrap: x = 100 becomes 4,
            // so the block cut off at the right edge carries on at the left.
            var shiftedX = (x + (row % 2) * blockWidth / 2) % size;
            var column = shiftedX / blockWidth;
            var inX = shiftedX % blockWidth;
            var inY = y % blockHeight;
            var mortar = inX < 3 || inY < 3;
            // One hash per block sets its shade and a weaker one per pixel adds grain, which keeps
            // the shade between 0.74 and 0.98.
            var shade = 0.78f + 0.16f * Hash(row * 31 + column) + 0.08f * (Hash(x * 7919 + y * 104729) - 0.5f);
            var c = mortar ? new Color(0.42f, 0.4f, 0.37f) : new Color(0.75f * shade, 0.7f * shade, 0.62f * shade);
            texture.SetPixel(x, y, c);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Speckled earth and grass.</summary>
    public static Texture2D Ground(int size = 128)
    {
        var texture = new Texture2D(size, size, "Ground");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var n = 0.85f + 0.3f * (Hash(x * 73856093 ^ y * 19349663) - 0.5f);
            // Whole-number division gives each 16 × 16 square one value, so the colour drifts in
            // patches under the finer speckle of n.
            var patch = Hash((x / 16) * 83492791 ^ (y / 16) * 1299709);
            texture.SetPixel(x, y, new Color((0.32f + 0.08f * patch) * n, (0.5f + 0.06f * patch) * n, 0.22f * n));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A repeatable value in [0, 1) for an integer.</summary>
    private static float Hash(int n)
    {
        var h = (uint)n;
        h ^= h >> 16;
        h *= 0x7feb352d;
        h ^= h >> 15;
        h *= 0x846ca68b;
        h ^= h >> 16;
        // Keeps 24 bits, as many as a float holds exactly, so the largest result stays just below
        // 1 instead of rounding up to it.
        return (h & 0xFFFFFF) / 16777216f;
    }
}
