using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Levels;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// The bot's plan of a level: the goals in run order (start door, key 1, door 1, ... door 3) and a
/// walkable grid of its own, kept clear of walls and of the cells that are always dangerous, on which
/// it finds its way from goal to goal. Exit doors count as open once their key is reached.
/// </summary>
public sealed class BotRoute
{
    private readonly LevelData _level;
    private readonly NavGrid _grid;
    private readonly Vector3 _origin;

    public BotRoute(LevelData level, Vector3 mazeOrigin)
    {
        _level = level;
        _origin = mazeOrigin;
        _grid = MazeNavigation.Build(level, mazeOrigin);
        var paths = new LevelPaths(level);
        for (var y = 0; y < level.Height; y++)
        for (var x = 0; x < level.Width; x++)
            if (paths.IsAlwaysDangerous(new GridPoint(x, y))) Block(new GridPoint(x, y));
        KeepOffWalls();
        Goals = BuildGoals();
    }

    /// <summary>In order: where each goal is, and which exit door it opens once reached (0 none).</summary>
    public IReadOnlyList<(string Name, Vector3 Point, int OpensDoor)> Goals { get; }

    /// <summary>Corners from a point to a goal, on the bot's grid.</summary>
    public bool Plan(Vector3 from, Vector3 to, List<Vector3> corners) => _grid.FindPath(from, to, corners, out _);

    private readonly List<(int X, int Z)> _closed = new();

    /// <summary>
    /// Corners from a point to a goal that keep each threat's berth, the ends themselves aside; false when
    /// no such walk exists.
    /// </summary>
    public bool PlanAvoiding(Vector3 from, Vector3 to, List<Vector3> corners, IReadOnlyList<(Vector3 At, float Radius)> threats)
    {
        _closed.Clear();
        foreach (var (at, radius) in threats) Close(at, radius, from, to);
        var found = _grid.FindPath(from, to, corners, out var complete) && complete;
        foreach (var (x, z) in _closed) _grid.SetWalkable(x, z, true);
        return found;
    }

    private void Close(Vector3 at, float radius, Vector3 from, Vector3 to)
    {
        var (cx, cz) = _grid.CellIndex(at);
        var reach = (int)MathF.Ceiling(radius / _grid.cellSize);
        var keepClear = _grid.cellSize * 1.5f;
        for (var z = cz - reach; z <= cz + reach; z++)
        for (var x = cx - reach; x <= cx + reach; x++)
        {
            if (!_grid.IsWalkable(x, z)) continue;
            var centre = _grid.CellCenter(x, z);
            if (Flat(centre - at).Length() > radius || Flat(centre - from).Length() < keepClear || Flat(centre - to).Length() < keepClear) continue;
            _grid.SetWalkable(x, z, false);
            _closed.Add((x, z));
        }
    }

    /// <summary>A walkable point some distance from a danger, as far from it as a few tries find, reachable from here.</summary>
    public bool Retreat(Vector3 from, Vector3 danger, float distance, List<Vector3> corners)
    {
        var away = Flat(from - danger);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
        var best = float.MinValue;
        var found = false;
        for (var k = 0; k < 12; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / 12f);
            var direction = new Vector3(away.X * cos - away.Z * sin, 0f, away.X * sin + away.Z * cos);
            var point = from + direction * distance;
            if (!_grid.NearestWalkable(point, _grid.cellSize * 4f, out var walkable, out _)) continue;
            // Round a corner, out of the danger's line of sight, is worth more than distance.
            var score = Flat(walkable - danger).Length() + (_grid.IsClearLine(danger, walkable) ? 0f : 30f);
            if (score <= best) continue;
            if (!_grid.FindPath(from, walkable, _scratch, out var complete) || !complete) continue;
            if (PathPasses(_scratch, danger, Flat(from - danger).Length() * 0.6f)) continue;
            best = score;
            corners.Clear();
            corners.AddRange(_scratch);
            found = true;
        }
        return found;
    }

    private readonly List<Vector3> _scratch = new();

    /// <summary>Whether stepping onto a point is harmless: no lava or pit there (a wall only stops the step).</summary>
    public bool IsSafe(Vector3 point) => !(CellAt(point) is { } tile && tile.IsDangerous());

    private Tile? CellAt(Vector3 point)
    {
        var local = point - _origin;
        var cell = new GridPoint((int)MathF.Floor(local.X / _level.CellSize), _level.Height - 1 - (int)MathF.Floor(local.Z / _level.CellSize));
        return _level.Contains(cell) ? _level[cell] : null;
    }

    private static bool PathPasses(List<Vector3> corners, Vector3 danger, float within)
    {
        foreach (var corner in corners)
            if (Flat(corner - danger).Length() < within) return true;
        return false;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void OpenDoor(int door) => MazeNavigation.SetDoorOpen(_grid, _level, door, open: true);

    private List<(string, Vector3, int)> BuildGoals()
    {
        var goals = new List<(string, Vector3, int)> { ("start door", Centre(_level.StartDoor), 0) };
        for (var n = 1; n <= 3; n++)
        {
            goals.Add(($"key {n}", Centre(_level.Key(n)), n));
            goals.Add(($"door {n}", Centre(_level.Door(n)), 0));
        }
        return goals;
    }

    private Vector3 Centre(GridPoint cell) => _origin + _level.CellCentre(cell);

    private void Block(GridPoint cell)
    {
        var steps = MazeNavigation.StepsPerCell;
        _grid.SetBlocked(new CellRect(cell.X * steps, (_level.Height - 1 - cell.Y) * steps, steps, steps), true);
    }

    /// <summary>Drops the grid steps that touch a wall, lava or a pit, so straight stretches keep the character's body clear of them.</summary>
    private void KeepOffWalls()
    {
        var nearWall = new List<(int, int)>();
        for (var z = 0; z < _grid.depth; z++)
        for (var x = 0; x < _grid.width; x++)
        {
            if (_grid.IsWalkable(x, z) && TouchesWall(x, z)) nearWall.Add((x, z));
        }
        foreach (var (x, z) in nearWall) _grid.SetWalkable(x, z, false);
    }

    private bool TouchesWall(int x, int z)
    {
        for (var dz = -1; dz <= 1; dz++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var nx = x + dx;
            var nz = z + dz;
            if (!_grid.Contains(nx, nz)) return true;
            var cellX = nx / MazeNavigation.StepsPerCell;
            var cellY = _level.Height - 1 - nz / MazeNavigation.StepsPerCell;
            var tile = _level[cellX, cellY];
            if (!tile.IsWalkable() || tile.IsDangerous()) return true;
        }
        return false;
    }
}
