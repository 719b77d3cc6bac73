namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// The text form of a level, one file per level:
/// <code>
/// level 7                      header: level number, grid columns and rows, cell width in units,
/// size 21 21                   and the seconds of stages 1, 2 and 3
/// cell 10
/// limits 45 60 75
///
/// [grid]                       one character per cell, rows from north to south (legend in <see cref="Legend"/>)
/// #####...
///
/// [doors]                      the way the player walks through each door
/// start S
/// 1 E
///
/// [patrol]                     every enemy: "off", or the two cells it walks between
/// zombie1 3 5 9 5
///
/// [traps]                      class, cell, facing, then every scene value as name=value
/// ZeminDiken 2 3 E cikisBeklemeZaman=2 ...
/// </code>
/// Cells are written "column row" counted from the top-left corner. Lines starting with ';' are comments.
/// </summary>
public static class LevelFile
{
    public const string GridSection = "[grid]";
    public const string DoorsSection = "[doors]";
    public const string PatrolSection = "[patrol]";
    public const string TrapsSection = "[traps]";
    public const string StartDoorName = "start";
    public const string Off = "off";

    public static readonly IReadOnlyList<string> Legend =
    [
        "; ThreeKeys maze. Cells: # wall  . floor  = ice  , grass or sand  ~ water  ! lava  _ pit",
        ";   S start room  D start door  a b c keys 1-3  A B C exit doors 1-3  $ chest  o coin",
        ";   e tutorial checkpoint  g tutorial wall",
        "; Cells are \"column row\" from the top-left; facings N E S W, north is up.",
    ];

    /// <summary>Reads a level; a broken text is refused with a <see cref="LevelFormatException"/> naming the line.</summary>
    public static LevelData Parse(string text, string fileName) => new LevelFileReader(text, fileName).Read();

    /// <summary>Writes the level so that <see cref="Parse"/> reads it back the same.</summary>
    public static string Write(LevelData level) => LevelFileWriter.Write(level);

    /// <summary>The file name of a level: "level-07.txt".</summary>
    public static string FileName(int level) => $"level-{level:00}.txt";

    /// <summary>A tile as messages name it: "'a' (key 1)".</summary>
    public static string Describe(Tile tile) => $"'{tile.ToChar()}' ({Name(tile)})";

    private static string Name(Tile tile) => tile switch
    {
        Tile.Key1 or Tile.Key2 or Tile.Key3 => $"key {tile - Tile.Key1 + 1}",
        Tile.Door1 or Tile.Door2 or Tile.Door3 => $"exit door {tile - Tile.Door1 + 1}",
        Tile.StartDoor => "start door",
        Tile.StartRoom => "start room",
        Tile.TutorialWall => "tutorial wall",
        Tile.GrassSand => "grass or sand",
        _ => tile.ToString().ToLowerInvariant(),
    };
}
