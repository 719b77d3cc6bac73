using ThreeKeys.Platform;

namespace ThreeKeys.Game.Core;

/// <summary>Fills a level's maze (walls, floors, coins, traps, its walkable grid) the first time it is asked for.</summary>
public interface IMazeBuilder
{
    /// <summary>The maze root of the level, built now if it was not yet (the same root every call); null for no such level.</summary>
    GameObject? Build(int level);

    bool IsBuilt(int level);
}

public sealed partial class OyunLevel
{
    /// <summary>Set by the scene: the mazes start as empty roots and are filled as their levels open.</summary>
    public IMazeBuilder? mazeBuilder;

    /// <summary>The level's maze with its content, built if need be.</summary>
    public GameObject? BuiltMaze(int level) => mazeBuilder?.Build(level);
}
