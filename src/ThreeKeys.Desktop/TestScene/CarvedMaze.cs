/*
 * Builds a maze in which exactly one path joins any two cells. The constructor raises the walls,
 * then Carve walks from cell (0, 0), opening one wall for each new cell, so n × n cells end with
 * n² - 1 openings. The same size and seed give the same maze.
 */
namespace ThreeKeys.Desktop.TestScene;

/// <summary>A perfect maze on a grid, carved by a seeded depth-first walk: which cell walls stand.</summary>
internal sealed class CarvedMaze
{
    /// <summary>
    /// A cell stores only its east and north walls; its west and south walls belong to the
    /// neighbours on those sides.
    /// </summary>
    private readonly bool[,] _eastWall;
    private readonly bool[,] _northWall;

    /// <summary>
    /// Needs at least one cell, since the walk starts by marking (0, 0).
    /// </summary>
    public CarvedMaze(int cells, uint seed)
    {
        Cells = cells;
        _eastWall = new bool[cells, cells];
        _northWall = new bool[cells, cells];
        for (var x = 0; x < cells; x++)
        for (var z = 0; z < cells; z++)
            _eastWall[x, z] = _northWall[x, z] = true;
        // Shifts and xors can't lead away from zero, so a zero seed would pick the same option for
        // good.
        Carve(seed == 0 ? 1u : seed);
    }

    public int Cells { get; }
    public bool EastWall(int x, int z) => _eastWall[x, z];
    public bool NorthWall(int x, int z) => _northWall[x, z];

    private void Carve(uint state)
    {
        var visited = new bool[Cells, Cells];
        var stack = new Stack<(int X, int Z)>();
        stack.Push((0, 0));
        visited[0, 0] = true;
        Span<(int dx, int dz)> options = stackalloc (int, int)[4];
        while (stack.Count > 0)
        {
            var (x, z) = stack.Peek();
            var count = 0;
            if (x + 1 < Cells && !visited[x + 1, z]) options[count++] = (1, 0);
            if (x > 0 && !visited[x - 1, z]) options[count++] = (-1, 0);
            if (z + 1 < Cells && !visited[x, z + 1]) options[count++] = (0, 1);
            if (z > 0 && !visited[x, z - 1]) options[count++] = (0, -1);
            // A dead end steps back to the previous cell, which may still have unvisited
            // neighbours; the walk ends once it has backed out of the start.
            if (count == 0) { stack.Pop(); continue; }
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var (dx, dz) = options[(int)(state % (uint)count)];
            if (dx == 1) _eastWall[x, z] = false;
            // Going west from (3, 2) clears the east wall of (2, 2), the one that stands between
            // them.
            if (dx == -1) _eastWall[x - 1, z] = false;
            if (dz == 1) _northWall[x, z] = false;
            if (dz == -1) _northWall[x, z - 1] = false;
            visited[x + dx, z + dz] = true;
            stack.Push((x + dx, z + dz));
        }
    }
}
