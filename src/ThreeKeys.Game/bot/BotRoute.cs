using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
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

    /// <summary>Whether stepping onto a point is harmless: no lava or pit there (a wall only stops the step).</summary>
    public bool IsSafe(Vector3 point) => !(CellAt(point) is { } tile && tile.IsDangerous());

    private Tile? CellAt(Vector3 point)
    {
        var local = point - _origin;
        var cell = new GridPoint((int)MathF.Floor(local.X / _level.CellSize), _level.Height - 1 - (int)MathF.Floor(local.Z / _level.CellSize));
        return _level.Contains(cell) ? _level[cell] : null;
    }

    public void OpenDoor(int door) => MazeNavigation.SetDoorOpen(_grid, _level, door, open: true);

    /// <summary>The tutorial maze's hidden wall has gone: its cell can be walked.</summary>
    public void OpenTutorialWall()
    {
        if (_level.TutorialWall is not { } cell) return;
        var steps = MazeNavigation.StepsPerCell;
        var gridZ = (_level.Height - 1 - cell.Y) * steps;
        for (var dz = 0; dz < steps; dz++)
        for (var dx = 0; dx < steps; dx++)
            _grid.SetWalkable(cell.X * steps + dx, gridZ + dz, true);
    }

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
