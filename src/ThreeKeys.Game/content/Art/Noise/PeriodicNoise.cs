using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Value noise on lattices that wrap around, so a texture filled with it tiles without seams.
/// A field covers one square tile of <c>size</c> pixels; the lattice has <c>periodX</c> × <c>periodY</c>
/// cells across it, and each further octave doubles the lattice and halves the strength.
/// </summary>
internal static class PeriodicNoise
{
    /// <summary>Fractal noise in [0, 1] for every pixel of the tile, row by row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Field(int size, int periodX, int periodY, int octaves, int seed)
    {
        var field = new float[size * size];
        var x0 = new int[size];
        var x1 = new int[size];
        var tx = new float[size];
        float weight = 1f, total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            var px = periodX << octave;
            var py = periodY << octave;
            var octaveSeed = seed + octave * 7919;
            var lattice = Lattice(px, py, octaveSeed);
            var row = new float[px];
            for (var x = 0; x < size; x++)
            {
                var fx = (float)x * px / size;
                var cell = (int)fx;
                x0[x] = cell % px;
                x1[x] = (cell + 1) % px;
                tx[x] = Fade(fx - cell);
            }
            for (var y = 0; y < size; y++)
            {
                var fy = (float)y * py / size;
                var cell = (int)fy;
                var top = cell % py * px;
                var bottom = (cell + 1) % py * px;
                var ty = Fade(fy - cell);
                for (var i = 0; i < px; i++) row[i] = lattice[top + i] + (lattice[bottom + i] - lattice[top + i]) * ty;
                var offset = y * size;
                for (var x = 0; x < size; x++)
                {
                    var a = row[x0[x]];
                    field[offset + x] += (a + (row[x1[x]] - a) * tx[x]) * weight;
                }
            }
            total += weight;
            weight *= 0.5f;
        }
        var scale = 1f / total;
        for (var i = 0; i < field.Length; i++) field[i] *= scale;
        return field;
    }

    public static float[] Field(int size, int period, int octaves, int seed) => Field(size, period, period, octaves, seed);

    /// <summary>Looks a field up at a pixel position that may lie outside the tile.</summary>
    public static float At(float[] field, int size, int x, int y) =>
        field[LatticeHash.Wrap(y, size) * size + LatticeHash.Wrap(x, size)];

    private static float[] Lattice(int px, int py, int seed)
    {
        var lattice = new float[px * py];
        for (var y = 0; y < py; y++)
        for (var x = 0; x < px; x++)
            lattice[y * px + x] = LatticeHash.Unit(x, y, seed);
        return lattice;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);
}
