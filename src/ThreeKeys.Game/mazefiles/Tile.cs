namespace ThreeKeys.Game.MazeFiles;

/// <summary>What one grid cell of a maze holds. Placements (keys, doors, coins...) stand on plain floor.</summary>
public enum Tile
{
    Wall,
    Floor,
    Ice,
    GrassSand,
    Water,
    Lava,
    Pit,
    StartRoom,
    StartDoor,
    Key1,
    Key2,
    Key3,
    Door1,
    Door2,
    Door3,
    Chest,
    Coin,
    Checkpoint,
    TutorialWall,
}
