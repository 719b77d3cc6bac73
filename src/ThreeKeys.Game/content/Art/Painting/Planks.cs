/*
 * Builds the colour and height maps of one square tile of upright boards, which stays unlit until
 * the caller lights it. Paint prepares noise fields and a knot pattern for the whole tile, then
 * works out each pixel by itself: first the board it lies on, then the wood, then the gap, then
 * the iron. StrapCover tells it how much iron hides the pixel and how far the pixel is from that
 * strap's middle, which also places the rivets. Iron is blended over finished wood, so the wood's
 * colour and height must be complete before that step.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Paints upright boards side by side with grain, gaps and knots, bound by riveted iron straps across them.</summary>
internal static class Planks
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceMaps Paint(PlankStyle style, int size)
    {
        var maps = new SurfaceMaps(size);
        var seed = style.Seed;
        var grey = Shade.Rgb(0x9a9690);
        var rust = Shade.Rgb(0x7a4424);
        // Kept as a fraction so that the boards fill the tile exactly: 5 boards at size 256 are
        // 51.2 pixels wide.
        var boardWidth = (float)size / style.Boards;
        var stretchField = PeriodicNoise.Field(size, 2 * style.Boards, 2, 3, seed + 1);
        var fibreField = PeriodicNoise.Field(size, size / 4, size / 32, 1, seed + 2);
        var weatherField = PeriodicNoise.Field(size, 5, 3, seed + 4);
        var pitField = PeriodicNoise.Field(size, 24, 3, seed + 5);
        var rustField = PeriodicNoise.Field(size, 10, 3, seed + 6);
        var knots = new PeriodicCells(6, seed + 3);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                var board = (int)(x / boardWidth);
                var across = (x + 0.5f) / boardWidth - board;
                // Pixels to the nearer board edge. It can dip below zero, because board comes from
                // the pixel's left side and across from its centre: at width 51.2, x = 51 gives
                // about -0.3, which Smooth clamps to a full gap.
                var gap = MathF.Min(across, 1f - across) * boardWidth;
                var tone = LatticeHash.Unit(board, 0, seed);
                // Moves the grain lookups by a distance of the board's own, so the grain breaks at
                // the gaps instead of running on.
                var shift = (int)(LatticeHash.Unit(board, 1, seed) * size);
                var stretch = PeriodicNoise.At(stretchField, size, x + shift, y);
                var rings = 0.5f + 0.5f * MathF.Sin((stretch * 9f + across * 2.5f) * MathF.Tau);
                var fibre = PeriodicNoise.At(fibreField, size, x, y + shift);
                var knotCell = knots.Sample(u, v);
                // The hash depends on the cell alone, so a knot is there as a whole or not at all.
                var knot = LatticeHash.Unit(knotCell.CellId, 0, seed) > 0.75f ? 1f - Shade.Smooth(0.05f, 0.16f, knotCell.Nearest) : 0f;

                var wood = Shade.Mix(style.WoodDark, style.Wood, 0.35f + 0.45f * rings * (0.6f + 0.4f * fibre) + 0.2f * tone);
                wood = Shade.Mix(wood, style.WoodDark * 0.6f, knot * 0.8f);
                var weather = style.Weathering * (0.6f + 0.4f * weatherField[i]);
                // Grey is first scaled to 1.1 times the wood's own brightness, so weathering
                // drains the hue but leaves rings and knots visible.
                wood = Shade.Mix(wood, grey * Shade.Luma(wood) / Shade.Luma(grey) * 1.1f, weather);
                var seam = Shade.Smooth(0.6f, 2.2f * size / 256f, gap);
                var colour = wood * (0.35f + 0.65f * seam);
                var height = 0.5f * seam + 0.12f * rings - 0.2f * knot;

                var strap = StrapCover(style, v, out var fromMiddle);
                if (strap > 0f)
                {
                    var pitted = pitField[i];
                    var iron = Shade.Mix(style.Iron * (0.8f + 0.4f * pitted), rust, Shade.Smooth(0.55f, 0.75f, rustField[i]) * style.Rust);
                    var rivetPitch = 1f / (style.Boards * 2);
                    // Signed distance to the middle of the pitch, giving two rivets per board:
                    // with 4 boards the pitch is 0.125 and the first rivets sit at u = 0.0625 and
                    // 0.1875.
                    var rivetPhase = (u / rivetPitch - MathF.Floor(u / rivetPitch) - 0.5f) * rivetPitch;
                    var rivetDistance = MathF.Sqrt(rivetPhase * rivetPhase + fromMiddle * fromMiddle);
                    var rivet = 1f - Shade.Smooth(0.7f, 1f, rivetDistance / (style.StrapWidth * 0.22f));
                    colour = Shade.Mix(colour, iron * (1f + 0.3f * rivet), strap);
                    height += (1.1f + 0.08f * pitted + 0.4f * rivet - height) * strap;
                }
                maps.Albedo[i] = colour;
                maps.Heights[i] = height;
            }
        }
        return maps;
    }

    /// <summary>How much of a strap covers this height, and how far it lies from that strap's middle line (in tile units).</summary>
    private static float StrapCover(PlankStyle style, float position, out float fromMiddle)
    {
        // Wrapped distances on the tile end at 0.5, so 1 means no strap was found; Paint reads it
        // only where the cover is above zero.
        fromMiddle = 1f;
        var cover = 0f;
        foreach (var centre in style.Straps)
        {
            var d = Shade.WrappedDistance(position, centre, 1f);
            var c = 1f - Shade.Smooth(style.StrapWidth * 0.5f - 0.004f, style.StrapWidth * 0.5f + 0.004f, d);
            // Where straps overlap with equal cover, the earlier one in the list keeps its
            // distance.
            if (c > cover)
            {
                cover = c;
                fromMiddle = d;
            }
        }
        return cover;
    }
}
