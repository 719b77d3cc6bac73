/*
 * Paints rippled sand into a colour map and a height map in one pass over the pixels, with ripple,
 * grain and pebble feeding both maps so that the later lighting agrees with the colours.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Wind ripples in sand: bent crests a whole number of times across the tile, grains and pebbles.</summary>
internal static class SandRipples
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SurfaceMaps Maps(int size, Vector3 light, Vector3 dark, int seed)
    {
        var maps = new SurfaceMaps(size);
        var bends = PeriodicNoise.Field(size, 3, 3, seed);
        var tones = PeriodicNoise.Field(size, 4, 3, seed + 3);
        var pebbles = new PeriodicCells(14, seed + 2);
        for (var y = 0; y < size; y++)
        {
            var v = (float)y / size;
            for (var x = 0; x < size; x++)
            {
                var u = (float)x / size;
                var i = y * size + x;
                // The tile edges meet because v adds nine whole turns from top to bottom and the
                // sine of u ends where it began.
                var phase = (v * 9f + MathF.Sin(MathF.Tau * u) * 0.6f + (bends[i] - 0.5f) * 2.5f) * MathF.Tau;
                // The inner sine makes the ripple lopsided: it climbs from trough to crest in
                // about a third of a turn and falls over the rest, still between 0 and 1.
                var ripple = 0.5f + 0.5f * MathF.Sin(phase + 0.6f * MathF.Sin(phase));
                var grain = LatticeHash.Unit(x, y, seed + 1);
                var near = pebbles.Sample(u, v);
                var pebble = LatticeHash.Unit(near.CellId, 0, seed) > 0.7f ? 1f - Shade.Smooth(0.08f, 0.13f, near.Nearest) : 0f;
                var colour = Shade.Mix(dark, light, 0.45f + 0.4f * ripple + 0.2f * (tones[i] - 0.5f)) * (0.94f + 0.1f * grain);
                maps.Albedo[i] = Shade.Mix(colour, dark * 0.7f, pebble);
                maps.Heights[i] = ripple * 0.5f + pebble * 0.6f + grain * 0.05f;
            }
        }
        return maps;
    }
}
