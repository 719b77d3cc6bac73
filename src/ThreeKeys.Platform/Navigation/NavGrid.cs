using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Navigation;

/// <summary>
/// The walkable floor of one maze as square cells on a level plane. Cells are walkable or not from the
/// maze's walls; doors can block cells on top until they open. Agents walk between the centres of
/// walkable cells and may cut straight across any run of walkable cells.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly bool[] _blocked;
    private GridPathfinder? _pathfinder;

    /// <param name="origin">The corner of cell (0, 0) with the smallest X and Z; its Y is the floor height.</param>
    public NavGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell.");
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        this.origin = origin;
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        _walkable = new bool[width * depth];
        _blocked = new bool[width * depth];
    }

    public Vector3 origin { get; }
    public int width { get; }
    public int depth { get; }
    public float cellSize { get; }
    public float floorHeight => origin.Y;
    /// <summary>Bumped whenever a cell changes, so agents know to plan again.</summary>
    public int version { get; private set; }
    internal int CellCount => _walkable.Length;

    /// <summary>A grid over a world rectangle whose cells are walkable where the predicate says so at their centre.</summary>
    public static NavGrid Build(Vector3 min, Vector3 max, float cellSize, Func<Vector3, bool> walkable)
    {
        var grid = Empty(min, max, cellSize);
        for (var z = 0; z < grid.depth; z++)
            for (var x = 0; x < grid.width; x++)
                grid._walkable[z * grid.width + x] = walkable(grid.CellCenter(x, z));
        return grid;
    }

    /// <summary>
    /// A grid over a world rectangle where a cell is walkable unless a blocking box, grown by
    /// <paramref name="clearance"/> (the agents' radius), covers part of it.
    /// </summary>
    public static NavGrid FromBlockingBoxes(Vector3 min, Vector3 max, float cellSize, IReadOnlyList<Bounds> blocking, float clearance)
    {
        var grid = Empty(min, max, cellSize);
        Array.Fill(grid._walkable, true);
        foreach (var box in blocking)
        {
            var lo = box.min - new Vector3(clearance);
            var hi = box.max + new Vector3(clearance);
            var (x0, z0) = grid.CellIndex(lo);
            var (x1, z1) = grid.CellIndex(hi);
            for (var z = Math.Max(z0, 0); z <= Math.Min(z1, grid.depth - 1); z++)
                for (var x = Math.Max(x0, 0); x <= Math.Min(x1, grid.width - 1); x++)
                {
                    // Touching a box only along a cell's edge does not block the cell.
                    var cellMin = grid.CellCorner(x, z);
                    var cellMax = cellMin + new Vector3(cellSize, 0f, cellSize);
                    if (hi.X > cellMin.X && lo.X < cellMax.X && hi.Z > cellMin.Z && lo.Z < cellMax.Z)
                        grid._walkable[z * grid.width + x] = false;
                }
        }
        return grid;
    }

    private static NavGrid Empty(Vector3 min, Vector3 max, float cellSize)
    {
        var w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize - 1e-4f));
        var d = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize - 1e-4f));
        return new NavGrid(min, w, d, cellSize);
    }

    public bool Contains(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && _walkable[z * width + x] && !_blocked[z * width + x];

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!Contains(x, z)) throw new ArgumentOutOfRangeException(nameof(x));
        _walkable[z * width + x] = walkable;
        version++;
    }

    /// <summary>Blocks or frees a rectangle of cells on top of their walkability, e.g. for a door.</summary>
    public void SetBlocked(CellRect cells, bool blocked)
    {
        for (var z = Math.Max(cells.z, 0); z < Math.Min(cells.z + cells.depth, depth); z++)
            for (var x = Math.Max(cells.x, 0); x < Math.Min(cells.x + cells.width, width); x++)
                _blocked[z * width + x] = blocked;
        version++;
    }

    /// <summary>Blocks or frees the cells whose centres lie within a world box's X and Z.</summary>
    public void SetBlocked(Bounds area, bool blocked)
    {
        var (x0, z0) = CellIndex(area.min);
        var (x1, z1) = CellIndex(area.max);
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, depth - 1); z++)
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, width - 1); x++)
            {
                var c = CellCenter(x, z);
                if (c.X >= area.min.X && c.X <= area.max.X && c.Z >= area.min.Z && c.Z <= area.max.Z)
                    _blocked[z * width + x] = blocked;
            }
        version++;
    }

    /// <summary>The cell a world point falls in; may lie outside the grid.</summary>
    public (int X, int Z) CellIndex(Vector3 point) =>
        ((int)MathF.Floor((point.X - origin.X) / cellSize), (int)MathF.Floor((point.Z - origin.Z) / cellSize));

    public Vector3 CellCenter(int x, int z) => new(origin.X + (x + 0.5f) * cellSize, origin.Y, origin.Z + (z + 0.5f) * cellSize);

    private Vector3 CellCorner(int x, int z) => new(origin.X + x * cellSize, origin.Y, origin.Z + z * cellSize);

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>
    /// (measured in 3D from the floor point), or false when there is none.
    /// </summary>
    public bool NearestWalkable(Vector3 point, float maxDistance, out Vector3 nearest, out float distance)
    {
        nearest = default;
        distance = float.PositiveInfinity;
        if (!(maxDistance >= 0f)) return false;
        var dy = point.Y - origin.Y;
        if (MathF.Abs(dy) > maxDistance) return false;
        var (cx, cz) = CellIndex(point);
        var reach = MathF.Sqrt(MathF.Max(maxDistance * maxDistance - dy * dy, 0f));
        var rings = (int)MathF.Ceiling(reach / cellSize) + 1;
        var found = false;
        var best = float.PositiveInfinity;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Every cell of ring k lies at least (k - 1) cells away.
            var nearestPossible = MathF.Max(ring - 1, 0) * cellSize;
            if (found && nearestPossible * nearestPossible > best) break;
            for (var z = cz - ring; z <= cz + ring; z++)
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Abs(x - cx) != ring && Math.Abs(z - cz) != ring) continue;
                    if (!IsWalkable(x, z)) continue;
                    // Just inside the cell, so the point found lies in a walkable cell, not on a wall's edge.
                    var corner = CellCorner(x, z);
                    var inset = cellSize * 1e-3f;
                    var px = Math.Clamp(point.X, corner.X + inset, corner.X + cellSize - inset);
                    var pz = Math.Clamp(point.Z, corner.Z + inset, corner.Z + cellSize - inset);
                    var candidate = new Vector3(px, origin.Y, pz);
                    var d2 = Vector3.DistanceSquared(candidate, point);
                    if (d2 < best)
                    {
                        best = d2;
                        nearest = candidate;
                        found = true;
                    }
                }
        }
        if (!found || best > maxDistance * maxDistance + 1e-6f) return false;
        distance = MathF.Sqrt(best);
        return true;
    }

    /// <summary>
    /// Plans a walk from one point to another: the corners to pass, ending at the goal (or, when the goal
    /// cannot be reached, at the reachable point nearest to it). False when no walk can start.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out bool complete) =>
        (_pathfinder ??= new GridPathfinder(this)).FindPath(from, to, corners, out complete);

    /// <summary>Whether a straight walk between two floor points stays on walkable cells without cutting a corner.</summary>
    public bool IsClearLine(Vector3 a, Vector3 b) => (_pathfinder ??= new GridPathfinder(this)).Clear(a, b);
}
