namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Walking over a level's grid, four ways from a cell. Exit doors open in order; a door not yet open is a wall.
/// A safe walk also keeps off the always-dangerous cells: lava, pits and the traps that never leave a gap.
/// The stage routes here are the ones the stage limits are measured on, and the way a player bot can follow.
/// </summary>
public sealed class LevelPaths
{
    /// <summary>Walking speed of the character in units per second.</summary>
    public const float WalkingSpeed = 12.5f;

    private static readonly Facing[] Directions = [Facing.North, Facing.East, Facing.South, Facing.West];

    private readonly LevelData _level;
    private readonly bool[] _alwaysDangerous;

    public LevelPaths(LevelData level)
    {
        _level = level;
        _alwaysDangerous = new bool[level.Width * level.Height];
        for (var i = 0; i < _alwaysDangerous.Length; i++) _alwaysDangerous[i] = level.Tiles[i].IsDangerous();
        foreach (var trap in level.Traps)
            if (trap.Class.Danger == TrapDanger.Always && level.Contains(trap.Cell)) _alwaysDangerous[Index(trap.Cell)] = true;
    }

    public bool IsAlwaysDangerous(GridPoint cell) => _alwaysDangerous[Index(cell)];

    /// <summary>Where stage 1, 2 or 3 begins: the clock starts at the start door and restarts at each exit door.</summary>
    public GridPoint StageEntry(int stage) => stage == 1 ? _level.StartDoor : _level.Door(stage - 1);

    /// <summary>
    /// Steps from <paramref name="from"/> to every cell, -1 where it cannot be reached, with exit doors up to
    /// <paramref name="openDoors"/> open.
    /// </summary>
    public int[] Distances(GridPoint from, int openDoors, bool safe)
    {
        var distances = new int[_level.Width * _level.Height];
        Array.Fill(distances, -1);
        var queue = new Queue<GridPoint>();
        distances[Index(from)] = 0;
        queue.Enqueue(from);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var direction in Directions)
            {
                var next = cell.Step(direction);
                if (!_level.Contains(next) || distances[Index(next)] >= 0 || !CanEnter(next, openDoors, safe)) continue;
                distances[Index(next)] = distances[Index(cell)] + 1;
                queue.Enqueue(next);
            }
        }
        return distances;
    }

    /// <summary>Cells reachable from <paramref name="from"/>, as <see cref="Distances"/> finds them.</summary>
    public bool[] Reachable(GridPoint from, int openDoors, bool safe) => Array.ConvertAll(Distances(from, openDoors, safe), d => d >= 0);

    /// <summary>A shortest safe walk between two cells, both ends included, or null if there is none.</summary>
    public IReadOnlyList<GridPoint>? ShortestWalk(GridPoint from, GridPoint to, int openDoors)
    {
        var distances = Distances(to, openDoors, safe: true);
        if (distances[Index(from)] < 0) return null;
        var walk = new List<GridPoint> { from };
        var cell = from;
        while (cell != to)
        {
            foreach (var direction in Directions)
            {
                var next = cell.Step(direction);
                if (_level.Contains(next) && distances[Index(next)] == distances[Index(cell)] - 1)
                {
                    cell = next;
                    break;
                }
            }
            walk.Add(cell);
        }
        return walk;
    }

    /// <summary>The shortest safe walk of a stage: from its entry to its key, then to its exit door. Null if cut off.</summary>
    public IReadOnlyList<GridPoint>? StageRoute(int stage)
    {
        var toKey = ShortestWalk(StageEntry(stage), _level.Key(stage), stage - 1);
        var toDoor = ShortestWalk(_level.Key(stage), _level.Door(stage), stage);
        if (toKey is null || toDoor is null) return null;
        return [.. toKey, .. toDoor.Skip(1)];
    }

    /// <summary>Seconds a stage's route takes at walking speed, or null if the stage cannot be walked safely.</summary>
    public float? StageWalkingTime(int stage) =>
        StageRoute(stage) is { } route ? (route.Count - 1) * _level.CellSize / WalkingSpeed : null;

    public int Index(GridPoint cell) => cell.Y * _level.Width + cell.X;

    private bool CanEnter(GridPoint cell, int openDoors, bool safe)
    {
        var tile = _level[cell];
        if (!tile.IsWalkable()) return false;
        if (tile is Tile.Door1 or Tile.Door2 or Tile.Door3 && (tile - Tile.Door1 + 1) > openDoors) return false;
        return !safe || !_alwaysDangerous[Index(cell)];
    }
}
