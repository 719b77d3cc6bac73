/*
 * Plans walks for NavGrid, which creates one instance on first use and forwards FindPath and
 * IsClearLine to it. FindPath moves both ends onto walkable cells, runs Search, follows the parent
 * links back from the cell reached, and hands the cells to Smooth, which drops the corners that
 * Clear shows to be needless. Walkability is read from the grid during each call, so a door that
 * opens counts from the next search. The scratch arrays are shared between searches, so calls to
 * FindPath must not overlap.
 */
using System.Numerics;

namespace ThreeKeys.Platform.Navigation;

/// <summary>
/// A* over a grid's 8 neighbours (diagonals only where both side cells are free, so no corner is cut),
/// then string pulling: corners are kept only where a straight line would leave the walkable cells.
/// Works in arrays sized once per grid; a search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const int SnapRings = 6;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    /// <summary>
    /// The search that last gave a cell its cost; _cost and _parent count only where this equals
    /// _search. Such stamps, here and in _closed, spare clearing the arrays for each search.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly List<int> _cells = new();
    private int[] _heap;
    private float[] _heapKey;
    private int _heapCount;
    private int _search;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heap = new int[Math.Max(16, n * 2)];
        _heapKey = new float[_heap.Length];
    }

    /// <summary>
    /// False, with no corners, only when an end cannot be moved onto the grid. An unreachable goal
    /// still gives true, with complete false. The start point itself is not among the corners.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out bool complete)
    {
        corners.Clear();
        complete = false;
        if (!Snap(from, out var start, out var startPoint) || !Snap(to, out var goal, out var goalPoint)) return false;
        var reached = Search(start, goal);
        complete = reached == goal;
        // A cell number is z * width + x, so with a width of 10, cell 23 is x 3, z 2.
        if (!complete) goalPoint = _grid.CellCenter(reached % _grid.width, reached / _grid.width);

        _cells.Clear();
        for (var c = reached; c != start; c = _parent[c]) _cells.Add(c);
        _cells.Add(start);
        _cells.Reverse();
        Smooth(startPoint, goalPoint, corners);
        return true;
    }

    /// <summary>The nearest walkable cell to a point, and the point moved into it if it was outside.</summary>
    private bool Snap(Vector3 point, out int cell, out Vector3 onGrid)
    {
        var (x, z) = _grid.CellIndex(point);
        onGrid = new Vector3(point.X, _grid.floorHeight, point.Z);
        if (_grid.IsWalkable(x, z))
        {
            cell = z * _grid.width + x;
            return true;
        }
        cell = -1;
        // The search starts at floor height, so the point's own height does not count towards the
        // distance limit of six cells.
        if (!_grid.NearestWalkable(onGrid, SnapRings * _grid.cellSize, out var nearest, out _)) return false;
        var (nx, nz) = _grid.CellIndex(nearest);
        nx = Math.Clamp(nx, 0, _grid.width - 1);
        nz = Math.Clamp(nz, 0, _grid.depth - 1);
        if (!_grid.IsWalkable(nx, nz)) return false;
        cell = nz * _grid.width + nx;
        onGrid = _grid.CellCenter(nx, nz);
        return true;
    }

    /// <summary>Runs A*; returns the goal, or the explored cell closest to it when the goal is out of reach.</summary>
    private int Search(int start, int goal)
    {
        // Raised before any stamp is written, so the zeros of new arrays never match.
        _search++;
        var w = _grid.width;
        var gx = goal % w;
        var gz = goal / w;
        _heapCount = 0;
        _cost[start] = 0f;
        _parent[start] = start;
        _seen[start] = _search;
        Push(start, Heuristic(start % w, start / w, gx, gz));
        var best = start;
        var bestH = float.PositiveInfinity;

        while (_heapCount > 0)
        {
            var current = Pop();
            // A cell is pushed again whenever a cheaper way to it is found, and the dearer entries
            // stay in the heap. The cheapest comes out first; the rest are dropped here.
            if (_closed[current] == _search) continue;
            _closed[current] = _search;
            var cx = current % w;
            var cz = current / w;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = current; }
            if (current == goal) return goal;

            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = cx + dx;
                    var nz = cz + dz;
                    // Also false outside the grid, which keeps the index computed below within the
                    // arrays.
                    if (!_grid.IsWalkable(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!_grid.IsWalkable(cx + dx, cz) || !_grid.IsWalkable(cx, cz + dz))) continue;
                    var next = nz * w + nx;
                    if (_closed[next] == _search) continue;
                    var cost = _cost[current] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[next] == _search && cost >= _cost[next]) continue;
                    _seen[next] = _search;
                    _cost[next] = cost;
                    _parent[next] = current;
                    Push(next, cost + Heuristic(nx, nz, gx, gz));
                }
        }
        return best;
    }

    /// <summary>
    /// The cost in cells of the shortest 8-way walk with no walls: 5 across and 2 deep gives 5 +
    /// 0.414 * 2 = 5.83, two diagonals and three straight steps. It never exceeds the real cost, so
    /// a closed cell needs no second visit.
    /// </summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps a corner only where the straight line from the last kept one would leave the walkable cells.</summary>
    private void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        var anchor = startPoint;
        for (var i = 1; i < _cells.Count; i++)
        {
            var target = i == _cells.Count - 1 ? goalPoint : CenterOf(_cells[i]);
            if (Clear(anchor, target)) continue;
            // The last cell that could still be seen becomes the corner. The leg from it to the
            // target needs no check, since neighbouring cells of a path always join through free
            // cells.
            var corner = CenterOf(_cells[i - 1]);
            corners.Add(corner);
            anchor = corner;
        }
        // Skips the goal when the last corner already lies on it, within 0.0001 units; a walk
        // inside one cell gives just the goal.
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], goalPoint) > 1e-8f) corners.Add(goalPoint);
    }

    private Vector3 CenterOf(int cell) => _grid.CellCenter(cell % _grid.width, cell / _grid.width);

    /// <summary>Walks the cells a segment crosses; passing exactly through a cell corner needs both side cells free.</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        var size = _grid.cellSize;
        var ax = (a.X - _grid.origin.X) / size;
        var az = (a.Z - _grid.origin.Z) / size;
        var bx = (b.X - _grid.origin.X) / size;
        var bz = (b.Z - _grid.origin.Z) / size;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Positions along the segment run from 0 to 1. A delta is the share that crosses one cell,
        // and a max is where the next cell border is met: from 0.5 to 3.5, deltaX is 1/3 and the
        // first maxX is 1/6. An axis without motion gets infinity and is never stepped.
        var deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var maxX = stepX > 0 ? (x + 1 - ax) * deltaX : stepX < 0 ? (ax - x) * deltaX : float.PositiveInfinity;
        var maxZ = stepZ > 0 ? (z + 1 - az) * deltaZ : stepZ < 0 ? (az - z) * deltaZ : float.PositiveInfinity;
        // Bounds the loop in case rounding makes the walk miss the end cell.
        var limit = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;

        for (var i = 0; i <= limit; i++)
        {
            if (!_grid.IsWalkable(x, z)) return false;
            if (x == endX && z == endZ) return true;
            if (MathF.Abs(maxX - maxZ) < 1e-5f)
            {
                if (!_grid.IsWalkable(x + stepX, z) || !_grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                maxX += deltaX; maxZ += deltaZ;
            }
            else if (maxX < maxZ) { x += stepX; maxX += deltaX; }
            else { z += stepZ; maxZ += deltaZ; }
        }
        return _grid.IsWalkable(endX, endZ);
    }

    /// <summary>
    /// Binary min-heap: parents move down until the new key fits. When full, both arrays double
    /// together, since they share indexes.
    /// </summary>
    private void Push(int cell, float key)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
            Array.Resize(ref _heapKey, _heapKey.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry refills the root, sinking while a child has a smaller
    /// key.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0];
        var last = _heap[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= lastKey) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = last;
        _heapKey[i] = lastKey;
        return top;
    }
}
