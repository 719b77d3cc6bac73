using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Benchmarks;

/// <summary>A* with smoothing across a 40 x 40 maze grid, corner to corner.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private NavGrid _grid = null!;
    private readonly List<Vector3> _corners = new();

    [GlobalSetup]
    public void Setup()
    {
        _grid = new NavGrid(Vector3.Zero, 40, 40, 2.5f);
        // Serpentine walls: every fourth row is a wall with a gap at alternating ends.
        for (var z = 0; z < 40; z++)
            for (var x = 0; x < 40; x++)
            {
                var wallRow = z % 4 == 2;
                var gap = (z / 4) % 2 == 0 ? x >= 37 : x <= 2;
                _grid.SetWalkable(x, z, !wallRow || gap);
            }
        _grid.FindPath(new Vector3(1f, 0f, 1f), new Vector3(99f, 0f, 99f), _corners, out _);
    }

    [Benchmark]
    public int PathAcrossTheGrid()
    {
        _grid.FindPath(new Vector3(1f, 0f, 1f), new Vector3(99f, 0f, 99f), _corners, out _);
        return _corners.Count;
    }
}
