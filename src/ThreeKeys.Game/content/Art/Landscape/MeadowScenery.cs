/*
 * Builds albedo and height maps for ground and leaves, then turns them either into a lit picture
 * or into a grey occlusion picture. Each public method rebuilds its maps from fixed seeds and
 * shares none with the others, so a ground texture and its occlusion map line up only because both
 * start from the same maps method at the same size. Snowy ground is made by blending the plain
 * ground maps into a snow layer.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// The meadow's ground and tree textures, pale so the landscape's tints colour them, and the
/// occlusion maps that darken their hollows: ground, leaves, snowy leaves, ground occlusion,
/// snowy ground, snowy ground occlusion.
/// </summary>
internal static class MeadowScenery
{
    public static PixelImage Ground(int size) => GroundMaps(size).Lit(1.2f * 256f / size);

    public static PixelImage GroundOcclusion(int size) => Occlusion(GroundMaps(size));

    public static PixelImage SnowyGround(int size) => SnowyGroundMaps(size).Lit(1.8f * 256f / size, ambient: 0.7f);

    public static PixelImage SnowyGroundOcclusion(int size) => Occlusion(SnowyGroundMaps(size));

    public static PixelImage Leaves(int size) => LeafMaps(size, snow: false).Lit(1.5f * 256f / size);

    public static PixelImage SnowyLeaves(int size) => LeafMaps(size, snow: true).Lit(1.5f * 256f / size, ambient: 0.7f);

    private static SurfaceMaps GroundMaps(int size) =>
        Turf.Maps(size, Shade.Rgb(0xd8e6c0), Shade.Rgb(0x707a58), Shade.Rgb(0xfaf6d0), seed: 1101);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SurfaceMaps SnowyGroundMaps(int size)
    {
        var snow = Snow.Maps(size, seed: 1103);
        var grass = GroundMaps(size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            // Grass shows where it stands high and the snow lies low. Grass at 1 over snow at 0.5
            // gives 0.85, almost fully through; grass at 0.8 gives 0.73, below the ramp, and stays
            // buried. This must read the snow height before it is raised below.
            var poking = Shade.Smooth(0.78f, 0.86f, grass.Heights[i] * 0.6f + (1f - snow.Heights[i]) * 0.5f);
            snow.Albedo[i] = Shade.Mix(snow.Albedo[i], grass.Albedo[i] * new Vector3(0.8f, 0.85f, 0.7f), poking);
            snow.Heights[i] += poking * 0.3f;
        }
        return snow;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SurfaceMaps LeafMaps(int size, bool snow)
    {
        var maps = new SurfaceMaps(size);
        var leaf = Shade.Rgb(0xc6dcb4);
        var dark = Shade.Rgb(0x4a5a40);
        var white = Shade.Rgb(0xf4f8fc);
        var cells = new PeriodicCells(14, 1105);
        var settles = PeriodicNoise.Field(size, 6, 3, 1109);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var cell = cells.Sample(u, v);
                // Hashing the cell id gives one tone to a whole leaf, used for both its brightness
                // and its height.
                var tone = LatticeHash.Unit(cell.CellId, 0, 1107);
                var body = 1f - Shade.Smooth(0.35f, 0.5f, cell.Nearest);
                // Edge is smallest on the border between two cells, so this darkens the seams
                // between leaves.
                var vein = 1f - Shade.Smooth(0f, 0.04f, cell.Edge);
                var colour = Shade.Mix(dark, leaf * (0.75f + 0.35f * tone), body) * (1f - 0.3f * vein);
                var height = body * (0.7f + 0.3f * tone);
                if (snow)
                {
                    // Higher leaves catch snow first: with noise at 0.45, a height of 1 gives 0.70
                    // and full cover, while a height of 0 stays at 0.45 and bare.
                    var settled = Shade.Smooth(0.5f, 0.62f, settles[i] + height * 0.25f);
                    colour = Shade.Mix(colour, white, settled);
                    height += settled * 0.3f;
                }
                maps.Albedo[i] = colour;
                maps.Heights[i] = height;
            }
        }
        return maps;
    }

    /// <summary>Grey occlusion: dark in the low parts of the height map, white on the high.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PixelImage Occlusion(SurfaceMaps maps)
    {
        var size = maps.Size;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var h in maps.Heights)
        {
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Stretches the map's own height range onto 0.45 to 1, so with heights from 0.2 to 1,
            // a height of 0.6 becomes 0.725. The floor on the divisor keeps a flat map from
            // dividing zero by zero; it comes out at 0.45 throughout.
            var level = 0.45f + 0.55f * (maps.Heights[y * size + x] - low) / MathF.Max(1e-5f, high - low);
            image.Set(x, y, new Vector3(level));
        }
        return image;
    }
}
