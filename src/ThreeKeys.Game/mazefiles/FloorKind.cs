namespace ThreeKeys.Game.MazeFiles;

/// <summary>The ground of a walkable cell, as the player's contacts tell it apart.</summary>
public enum FloorKind
{
    Normal,
    Ice,
    GrassSand,
    Water,
    Lava,
    Pit,
}
