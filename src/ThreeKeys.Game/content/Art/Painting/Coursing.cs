using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>Where a pixel falls in a course of blocks: which block, how far from its nearest edge, and where inside it.</summary>
internal readonly record struct BlockHit(int Id, float EdgeDistance, float U, float V, float Width, float Height);

/// <summary>
/// Courses of bricks or stones laid over one tile: rows whose heights add up to the tile height,
/// each split into blocks whose widths add up to the tile width, shifted sideways per row.
/// Because every row closes on itself, the pattern tiles in both directions.
/// </summary>
internal sealed class Coursing
{
    private readonly float[] _rowTops;
    private readonly float[][] _blockLefts;
    private readonly float[] _rowShift;
    private readonly float _width;

    private Coursing(float width, float[] rowTops, float[][] blockLefts, float[] rowShift)
    {
        _width = width;
        _rowTops = rowTops;
        _blockLefts = blockLefts;
        _rowShift = rowShift;
    }

    /// <summary>Equal bricks in running bond: every other row shifted by half a brick.</summary>
    public static Coursing Regular(float width, float height, int rows, int bricksPerRow)
    {
        var tops = new float[rows + 1];
        var lefts = new float[rows][];
        var shift = new float[rows];
        var brick = width / bricksPerRow;
        for (var r = 0; r <= rows; r++) tops[r] = height * r / rows;
        for (var r = 0; r < rows; r++)
        {
            lefts[r] = new float[bricksPerRow + 1];
            for (var b = 0; b <= bricksPerRow; b++) lefts[r][b] = brick * b;
            shift[r] = r % 2 == 0 ? 0f : brick * 0.5f;
        }
        return new Coursing(width, tops, lefts, shift);
    }

    /// <summary>Stones of uneven sizes: row heights vary by up to <paramref name="rowSpread"/>, block counts from min to max.</summary>
    public static Coursing Irregular(float width, float height, int rows, int minPerRow, int maxPerRow, float rowSpread, int seed)
    {
        var tops = Split(height, rows, rowSpread, seed, 0);
        var lefts = new float[rows][];
        var shift = new float[rows];
        for (var r = 0; r < rows; r++)
        {
            var count = minPerRow + (int)(LatticeHash.Unit(r, 1, seed) * (maxPerRow - minPerRow + 1));
            lefts[r] = Split(width, count, 0.6f, seed, r + 11);
            shift[r] = LatticeHash.Unit(r, 2, seed) * width;
        }
        return new Coursing(width, tops, lefts, shift);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public BlockHit Locate(float x, float y)
    {
        var row = 0;
        while (row < _rowTops.Length - 2 && y >= _rowTops[row + 1]) row++;
        var top = _rowTops[row];
        var bottom = _rowTops[row + 1];
        var lefts = _blockLefts[row];
        var sx = x + _rowShift[row];
        sx -= MathF.Floor(sx / _width) * _width;
        var block = 0;
        while (block < lefts.Length - 2 && sx >= lefts[block + 1]) block++;
        var left = lefts[block];
        var right = lefts[block + 1];
        var edge = MathF.Min(MathF.Min(sx - left, right - sx), MathF.Min(y - top, bottom - y));
        var id = row * 64 + block;
        return new BlockHit(id, edge, (sx - left) / (right - left), (y - top) / (bottom - top), right - left, bottom - top);
    }

    private static float[] Split(float length, int parts, float spread, int seed, int salt)
    {
        var weights = new float[parts];
        var total = 0f;
        for (var i = 0; i < parts; i++)
        {
            weights[i] = 1f + spread * (LatticeHash.Unit(i, salt, seed) - 0.5f);
            total += weights[i];
        }
        var edges = new float[parts + 1];
        for (var i = 0; i < parts; i++) edges[i + 1] = edges[i] + weights[i] / total * length;
        edges[parts] = length;
        return edges;
    }
}
