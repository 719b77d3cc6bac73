namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// A level while the generator builds it: a square grid of rooms (odd columns and rows) with walls between
/// them, and what the carving learnt about its layout.
/// </summary>
internal sealed class MazeDraft
{
    public const float CellSize = 10f;

    public MazeDraft(int level, int roomsPerSide)
    {
        Level = level;
        Rooms = roomsPerSide;
        Size = 2 * roomsPerSide + 1;
        Tiles = new Tile[Size * Size];
        RoomRegion = new int[Rooms * Rooms];
        Array.Fill(RoomRegion, -1);
        Patrols = [.. EnemyPatrol.Names.Select(EnemyPatrol.Absent)];
    }

    public int Level { get; }
    public int Rooms { get; }
    public int Size { get; }
    public Tile[] Tiles { get; }
    public Facing StartFacing { get; set; }
    public Facing[] DoorFacings { get; } = new Facing[3];
    public List<TrapPlacement> Traps { get; } = [];
    public EnemyPatrol[] Patrols { get; }

    /// <summary>Stage (0, 1, 2) of every room; -1 for the start room.</summary>
    public int[] RoomRegion { get; }
    /// <summary>The room just outside the start door.</summary>
    public int Root { get; set; }
    /// <summary>The first room of each stage: the root, then the rooms just past exit doors 1 and 2.</summary>
    public int[] StageEntries { get; } = new int[3];
    /// <summary>Rooms from the root to the room by exit door 3.</summary>
    public List<int> MainPath { get; } = [];
    /// <summary>Rooms halls and loops keep clear of: start, key and chest rooms keep their single way in.</summary>
    public HashSet<int> Protected { get; } = [];
    /// <summary>Cells on a loop or in a hall: an always-dangerous cell there can be walked around.</summary>
    public List<GridPoint> BypassCells { get; } = [];

    public Tile this[GridPoint cell]
    {
        get => Tiles[cell.Y * Size + cell.X];
        set => Tiles[cell.Y * Size + cell.X] = value;
    }

    public bool Contains(GridPoint cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Size && cell.Y < Size;

    public GridPoint RoomCell(int room) => new(2 * (room % Rooms) + 1, 2 * (room / Rooms) + 1);

    /// <summary>The wall cell between two neighbouring rooms.</summary>
    public GridPoint Between(int a, int b)
    {
        var (p, q) = (RoomCell(a), RoomCell(b));
        return new GridPoint((p.X + q.X) / 2, (p.Y + q.Y) / 2);
    }

    public Facing Towards(int from, int to)
    {
        var (p, q) = (RoomCell(from), RoomCell(to));
        return q.X > p.X ? Facing.East : q.X < p.X ? Facing.West : q.Y > p.Y ? Facing.South : Facing.North;
    }

    public List<int> NeighbourRooms(int room)
    {
        var (i, j) = (room % Rooms, room / Rooms);
        var neighbours = new List<int>(4);
        if (j > 0) neighbours.Add(room - Rooms);
        if (i < Rooms - 1) neighbours.Add(room + 1);
        if (j < Rooms - 1) neighbours.Add(room + Rooms);
        if (i > 0) neighbours.Add(room - 1);
        return neighbours;
    }

    public LevelData ToLevel(StageLimits limits) =>
        new(Level, Size, Size, CellSize, limits, Tiles, StartFacing, DoorFacings, Patrols, Traps);

    /// <summary>
    /// True while the draft passes the checker (stage limits aside) and every open cell that is not always
    /// dangerous can still be walked to: used to try out lava, pits and traps that need a way around.
    /// </summary>
    public bool IsSound()
    {
        var level = ToLevel(new StageLimits(int.MaxValue, int.MaxValue, int.MaxValue));
        if (LevelChecker.Check(level).Count > 0) return false;
        var paths = new LevelPaths(level);
        var reached = paths.Reachable(level.StartDoor, 3, safe: true);
        for (var i = 0; i < reached.Length; i++)
            if (!reached[i] && Tiles[i].IsWalkable() && !paths.IsAlwaysDangerous(new GridPoint(i % Size, i / Size))) return false;
        return true;
    }
}
