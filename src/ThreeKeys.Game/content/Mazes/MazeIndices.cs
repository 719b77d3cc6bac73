namespace ThreeKeys.Game.Content.Mazes;

/// <summary>Child indices of the level geometry root that code addresses.</summary>
public static class MazeIndices
{
    public const string RootTag = "mazes";
    public const int LevelCount = 41;

    public const int MazeContainer = 0;
    public const int Keys = 1;
    public const int Doors = 2;
    public const int Spare = 3;
    public const int Extras = 4;

    /// <summary>Child of the doors group holding the start door; exit doors 1–3 follow it.</summary>
    public const int StartDoor = 0;
    /// <summary>Child of a door holding its passage trigger.</summary>
    public const int DoorPassage = 2;

    public static readonly string[] DoorTags = { "start", "kapicikis1", "kapicikis2", "kapicikis3" };
    public static readonly string[] KeyTags = { "anahtar1", "anahtar2", "anahtar3" };
}
