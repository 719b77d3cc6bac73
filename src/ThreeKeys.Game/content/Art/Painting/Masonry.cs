/*
 * Turns a style into albedo and height maps, which the caller gets back unlit. For each pixel the
 * style's layout finds the block and its edge distance, noise roughens that distance, and the
 * result decides between stone and mortar. Layout distances are in pixels, so the layout has to be
 * built for the same size as the maps or the pattern will not close at the tile edges.
 */
using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Paints blocks and joints: bricks, ashlar, slabs.</summary>
internal static class Masonry
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceMaps Paint(MasonryStyle style, int size)
    {
        var maps = new SurfaceMaps(size);
        var seed = style.Seed;
        var wanderField = PeriodicNoise.Field(size, 12, 2, seed + 3);
        var grainField = PeriodicNoise.Field(size, 32, 3, seed + 5);
        var chipField = PeriodicNoise.Field(size, 20, 2, seed + 9);
        var dirtField = PeriodicNoise.Field(size, 3, 4, seed + 13);
        var streakField = PeriodicNoise.Field(size, 40, 2, 3, seed + 17);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var i = y * size + x;
            var hit = style.Layout.Locate(x + 0.5f, y + 0.5f);
            // Wander moves the edge by up to Jagged pixels either way.
            var edge = hit.EdgeDistance + (wanderField[i] - 0.5f) * 2f * style.Jagged;
            var grain = grainField[i];
            // Chips eat further into the block, up to 2.7 pixels at the default of 0.3.
            var chipReach = style.Chips * 9f * Shade.Smooth(0.5f, 0.75f, chipField[i]);

            // Hashing the block id with 0, 1 and 2 gives separate values for tone, stone mix and
            // tilt, each constant across a block.
            var blockTone = LatticeHash.Unit(hit.Id, 0, seed);
            var stone = Shade.Mix(style.Stone, style.StoneAlternate, LatticeHash.Unit(hit.Id, 1, seed));
            stone *= 1f + (blockTone - 0.5f) * 2f * style.BlockSpread;
            stone *= 1f - style.Grain + 2f * style.Grain * grain;

            // Colour changes over 1.2 pixels while height climbs over the whole bevel, so joints
            // look crisp but edges are rounded.
            var solid = Shade.Smooth(style.MortarWidth, style.MortarWidth + 1.2f, edge - chipReach);
            var rise = Shade.Smooth(style.MortarWidth, style.MortarWidth + style.Bevel, edge - chipReach);
            var tilt = (LatticeHash.Unit(hit.Id, 2, seed) - 0.5f) * (hit.U - 0.5f) * 0.3f;
            var stoneHeight = 0.4f + 0.6f * rise + tilt + grain * 0.35f;
            var mortar = style.Mortar * (0.8f + 0.4f * grain);
            var mortarHeight = 0.15f * grain;

            var colour = Shade.Mix(mortar, stone, solid);
            var dirt = Shade.Smooth(0.45f, 0.8f, dirtField[i]);
            var streak = Shade.Smooth(0.5f, 0.8f, streakField[i]);
            colour *= 1f - style.Grime * (0.45f * dirt + 0.3f * streak);

            maps.Albedo[i] = colour;
            maps.Heights[i] = mortarHeight + (stoneHeight - mortarHeight) * solid;
        }
        return maps;
    }
}
