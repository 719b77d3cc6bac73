using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// What each maze adds for drawing less: its coins and its traps are drawn only within range of the player
/// (their volumes and motion go on), and its walls are marked as the maze's obstacles.
/// </summary>
internal static class MazeHelpers
{
    public const string CoinsName = "Coins";
    public const string WallsName = "Walls";

    public static void Attach(GameObject maze, GameObject traps, GameObject viewer)
    {
        if (maze.transform.Find(CoinsName) is { } coins) DrawnInRange(coins.gameObject, viewer);
        DrawnInRange(traps, viewer);
        maze.transform.Find(WallsName)?.gameObject.AddComponent<Engeller>();
    }

    private static void DrawnInRange(GameObject group, GameObject viewer)
    {
        var culling = group.AddComponent<OcclusionAyirma>();
        culling.softCulling = true;
        culling.gb = viewer;
    }
}
