namespace ThreeKeys.Game.MazeFiles;

/// <summary>The character of each tile in a level file, and what a tile means for walking.</summary>
public static class Tiles
{
    private const string Characters = "#.=,~!_SDabcABC$oeg";

    public static char ToChar(this Tile tile) => Characters[(int)tile];

    public static bool TryParse(char c, out Tile tile)
    {
        var index = Characters.IndexOf(c);
        tile = index < 0 ? Tile.Wall : (Tile)index;
        return index >= 0;
    }

    public static bool IsWalkable(this Tile tile) => tile != Tile.Wall;

    /// <summary>Lava and pits hurt or swallow whoever steps in: a safe way never crosses them.</summary>
    public static bool IsDangerous(this Tile tile) => tile is Tile.Lava or Tile.Pit;

    public static FloorKind Floor(this Tile tile) => tile switch
    {
        Tile.Ice => FloorKind.Ice,
        Tile.GrassSand => FloorKind.GrassSand,
        Tile.Water => FloorKind.Water,
        Tile.Lava => FloorKind.Lava,
        Tile.Pit => FloorKind.Pit,
        _ => FloorKind.Normal,
    };

    /// <summary>The tag the scene gives the ground of this kind, or null for plain floor and pits.</summary>
    public static string? Tag(this FloorKind floor) => floor switch
    {
        FloorKind.Ice => "buzzemin",
        FloorKind.GrassSand => "grassand",
        FloorKind.Water => "lake",
        FloorKind.Lava => "lav",
        _ => null,
    };

    public static Tile KeyTile(int number) => Tile.Key1 + (number - 1);

    public static Tile DoorTile(int number) => Tile.Door1 + (number - 1);
}
