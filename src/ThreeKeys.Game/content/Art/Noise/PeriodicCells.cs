using System.Runtime.CompilerServices;
namespace ThreeKeys.Game.Content.Art;

/// <summary>The nearest and second-nearest cell points of a cellular pattern, and which cell is nearest.</summary>
internal readonly record struct CellSample(float Nearest, float SecondNearest, int CellId)
{
    /// <summary>Roughly the distance to the border between the two nearest cells: small on the cell edges.</summary>
    public float Edge => SecondNearest - Nearest;
}

/// <summary>
/// Cellular (Worley) noise: one jittered point per cell of a grid that wraps around the tile.
/// Positions are in tile units (0 to 1 across); distances in cells.
/// </summary>
internal sealed class PeriodicCells
{
    private readonly int _cells;
    private readonly float[] _pointX;
    private readonly float[] _pointY;

    public PeriodicCells(int cells, int seed, float jitter = 0.85f)
    {
        _cells = cells;
        _pointX = new float[cells * cells];
        _pointY = new float[cells * cells];
        for (var y = 0; y < cells; y++)
        for (var x = 0; x < cells; x++)
        {
            _pointX[y * cells + x] = 0.5f + (LatticeHash.Unit(x, y, seed) - 0.5f) * jitter;
            _pointY[y * cells + x] = 0.5f + (LatticeHash.Unit(x, y, seed + 1) - 0.5f) * jitter;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CellSample Sample(float u, float v)
    {
        var x = u * _cells;
        var y = v * _cells;
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var fx = x - floorX;
        var fy = y - floorY;
        var cx = LatticeHash.Wrap((int)floorX, _cells);
        var cy = LatticeHash.Wrap((int)floorY, _cells);
        float nearest = float.MaxValue, second = float.MaxValue;
        var id = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            var row = Neighbour(cy, dy) * _cells;
            for (var dx = -1; dx <= 1; dx++)
            {
                var cell = row + Neighbour(cx, dx);
                var ddx = dx + _pointX[cell] - fx;
                var ddy = dy + _pointY[cell] - fy;
                var d = ddx * ddx + ddy * ddy;
                if (d < nearest)
                {
                    second = nearest;
                    nearest = d;
                    id = cell;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return new CellSample(MathF.Sqrt(nearest), MathF.Sqrt(second), id);
    }

    private int Neighbour(int cell, int step)
    {
        var n = cell + step;
        return n < 0 ? n + _cells : n >= _cells ? n - _cells : n;
    }
}
