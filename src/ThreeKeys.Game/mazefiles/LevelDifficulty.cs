namespace ThreeKeys.Game.MazeFiles;

/// <summary>How big and how busy the generator makes each level: everything grows from level 1 to level 40.</summary>
internal static class LevelDifficulty
{
    public const int Tutorial = 0;
    public const int LastLevel = 40;

    /// <summary>Rooms along each side of the maze; the grid has a wall between rooms, so it is twice that plus one.</summary>
    public static int RoomsPerSide(int level) => level == Tutorial ? 5 : 8 + (int)Math.Round((level - 1) * 16 / 39.0);

    /// <summary>Open halls of two by two rooms.</summary>
    public static int Halls(int level) => level == Tutorial ? 0 : 1 + level / 6;

    /// <summary>Extra openings between rooms of one stage, making ways around.</summary>
    public static int Loops(int level) => level == Tutorial ? 0 : 1 + level / 4;

    public static int Traps(int level) => level == Tutorial ? 1 : 2 + level * 3 / 4;

    public static int Coins(int level) => level == Tutorial ? 8 : 10 + level;

    public static int Zombies(int level) => level switch { < 5 => 0, < 15 => 1, < 30 => 2, _ => 3 };

    public static int Wizards(int level) => level switch { < 10 => 0, < 25 => 1, < 35 => 2, _ => 3 };

    /// <summary>Patches of a ground kind: none before the level it first appears.</summary>
    public static int Patches(int level, Tile ground) => ground switch
    {
        Tile.GrassSand => level == Tutorial ? 1 : level < 2 ? 0 : 1 + level / 8,
        Tile.Water => From(level, 12, 8),
        Tile.Ice => From(level, 15, 6),
        Tile.Lava => From(level, 18, 7),
        Tile.Pit => From(level, 20, 7),
        _ => 0,
    };

    /// <summary>Trap speeds rise by up to 40 % over the levels.</summary>
    public static float SpeedFactor(int level) => level <= 1 ? 1f : 1f + 0.4f * (level - 1) / 39f;

    private static int From(int level, int first, int every) => level < first ? 0 : 1 + (level - first) / every;
}
