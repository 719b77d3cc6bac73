namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// One maze: its grid of tiles, the facings of its doors, its stage limits, enemy patrols and traps.
/// The placements (doors, keys, chest, coins...) are read off the grid.
/// </summary>
public sealed class LevelData
{
    private readonly Tile[] _tiles;
    private readonly Facing[] _doorFacings;
    private readonly GridPoint[] _keys = new GridPoint[3];
    private readonly GridPoint[] _doors = new GridPoint[3];

    /// <param name="tiles">Row by row from the top line, <paramref name="width"/> tiles a row.</param>
    /// <param name="doorFacings">Exit doors 1 to 3: the way the player walks through each.</param>
    public LevelData(int number, int width, int height, float cellSize, StageLimits limits, IReadOnlyList<Tile> tiles,
        Facing startDoorFacing, IReadOnlyList<Facing> doorFacings, IReadOnlyList<EnemyPatrol> patrols, IReadOnlyList<TrapPlacement> traps)
    {
        if (width < 3 || height < 3) throw new ArgumentException("A maze is at least 3 by 3 cells.");
        if (tiles.Count != width * height) throw new ArgumentException($"Expected {width * height} tiles, got {tiles.Count}.");
        if (doorFacings.Count != 3) throw new ArgumentException("Three exit door facings are needed.");
        if (patrols.Count != EnemyPatrol.Names.Count) throw new ArgumentException("Every enemy needs a patrol line.");
        Number = number;
        Width = width;
        Height = height;
        CellSize = cellSize;
        Limits = limits;
        _tiles = [.. tiles];
        StartDoorFacing = startDoorFacing;
        _doorFacings = [.. doorFacings];
        Patrols = [.. patrols];
        Traps = [.. traps];
        ReadPlacements();
    }

    public int Number { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Width of one cell in world units.</summary>
    public float CellSize { get; }
    public StageLimits Limits { get; }
    public IReadOnlyList<Tile> Tiles => _tiles;
    public Facing StartDoorFacing { get; }
    public IReadOnlyList<EnemyPatrol> Patrols { get; }
    public IReadOnlyList<TrapPlacement> Traps { get; }
    /// <summary>Trap lines of the file that could not be read; those traps are not in <see cref="Traps"/>.</summary>
    public IReadOnlyList<LevelProblem> TrapProblems { get; init; } = [];

    public GridPoint StartDoor { get; private set; }
    public IReadOnlyList<GridPoint> StartRoom { get; private set; } = [];
    /// <summary>Where the character is put at the opening: the start room cell farthest from the start door.</summary>
    public GridPoint Spawn { get; private set; }
    public GridPoint Chest { get; private set; }
    public IReadOnlyList<GridPoint> Coins { get; private set; } = [];
    /// <summary>Tutorial checkpoints, tagged "egitimpos" in the scene.</summary>
    public IReadOnlyList<GridPoint> Checkpoints { get; private set; } = [];
    /// <summary>The tutorial's blocking wall <c>gizliDuvar</c>, or null in a level without one.</summary>
    public GridPoint? TutorialWall { get; private set; }

    public Tile this[int x, int y] => _tiles[y * Width + x];
    public Tile this[GridPoint cell] => this[cell.X, cell.Y];

    public bool Contains(GridPoint cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    /// <summary>Key 1, 2 or 3.</summary>
    public GridPoint Key(int number) => _keys[number - 1];

    /// <summary>Exit door 1, 2 or 3.</summary>
    public GridPoint Door(int number) => _doors[number - 1];

    public Facing DoorFacing(int number) => _doorFacings[number - 1];

    public EnemyPatrol Patrol(string name)
    {
        foreach (var patrol in Patrols)
            if (patrol.Name == name) return patrol;
        throw new KeyNotFoundException($"No enemy '{name}'.");
    }

    private void ReadPlacements()
    {
        var found = new int[Enum.GetValues<Tile>().Length];
        var startRoom = new List<GridPoint>();
        var coins = new List<GridPoint>();
        var checkpoints = new List<GridPoint>();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var cell = new GridPoint(x, y);
            var tile = this[cell];
            found[(int)tile]++;
            switch (tile)
            {
                case Tile.StartRoom: startRoom.Add(cell); break;
                case Tile.StartDoor: StartDoor = cell; break;
                case Tile.Key1 or Tile.Key2 or Tile.Key3: _keys[tile - Tile.Key1] = cell; break;
                case Tile.Door1 or Tile.Door2 or Tile.Door3: _doors[tile - Tile.Door1] = cell; break;
                case Tile.Chest: Chest = cell; break;
                case Tile.Coin: coins.Add(cell); break;
                case Tile.Checkpoint: checkpoints.Add(cell); break;
                case Tile.TutorialWall: TutorialWall = cell; break;
            }
        }
        foreach (var single in UniqueTiles)
            if (found[(int)single] != 1)
                throw new ArgumentException($"The grid needs exactly one '{single.ToChar()}', it has {found[(int)single]}.");
        if (found[(int)Tile.TutorialWall] > 1) throw new ArgumentException("The grid has more than one tutorial wall.");
        if (startRoom.Count == 0) throw new ArgumentException("The grid has no start room.");
        StartRoom = startRoom;
        Coins = coins;
        Checkpoints = checkpoints;
        Spawn = startRoom[0];
        foreach (var cell in startRoom)
            if (cell.ManhattanTo(StartDoor) > Spawn.ManhattanTo(StartDoor)) Spawn = cell;
    }

    /// <summary>Tiles every level has exactly once.</summary>
    public static IReadOnlyList<Tile> UniqueTiles { get; } =
        [Tile.StartDoor, Tile.Key1, Tile.Key2, Tile.Key3, Tile.Door1, Tile.Door2, Tile.Door3, Tile.Chest];
}
