using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// What each maze adds for drawing and updating less: its coins and its traps are drawn only within range of
/// the player (their volumes and motion go on), a coin's spinning face is switched off altogether while the
/// player is well beyond that range, and its walls are marked as the maze's obstacles.
/// </summary>
internal static class MazeHelpers
{
    public const string CoinsName = "Coins";
    public const string WallsName = "Walls";
    /// <summary>
    /// Half the side of the square round a coin in which its face is kept on: the drawing range and what
    /// the character can run between two looks, so a coin is always on before it could be drawn.
    /// </summary>
    public const float CoinFaceReach = OcclusionAyirma.culRange + 20f;

    public static void Attach(GameObject maze, GameObject traps, GameObject viewer)
    {
        if (maze.transform.Find(CoinsName) is { } coins)
        {
            DrawnInRange(coins.gameObject, viewer);
            for (var i = 0; i < coins.childCount; i++) OnNearby(coins.GetChild(i).gameObject, viewer, CoinFaceReach);
        }
        DrawnInRange(traps, viewer);
        maze.transform.Find(WallsName)?.gameObject.AddComponent<Engeller>();
    }

    /// <summary>
    /// The holder's children show once the viewer is near or can see it over the maze's walls, growing into
    /// view, and shrink away once a wall comes between: for a glint that should only be seen in sight.
    /// </summary>
    public static void ShownWhenSeen(GameObject holder, GameObject viewer)
    {
        var sight = holder.AddComponent<NesneDuvarArkasinda>();
        sight.gorusAlaniOBje = viewer;
        sight.radius = 90f;
        sight.angle = 360f;
        sight.objeMaxMesafe = 15f;
        sight.eyeHeight = 2.5f;
        sight.targetMask = 1 << PlayerScene.PlayerLayer;
        sight.obstructionMask = 1 << MazesRoot.MazeLayer;
    }

    private static void DrawnInRange(GameObject group, GameObject viewer)
    {
        var culling = group.AddComponent<OcclusionAyirma>();
        culling.softCulling = true;
        culling.gb = viewer;
    }

    private static void OnNearby(GameObject holder, GameObject viewer, float reach)
    {
        var onOff = holder.AddComponent<NesneAcikKapali>();
        onOff.Player = viewer;
        onOff.maxMesafeX = reach;
        onOff.maxMesafeZ = reach;
    }
}
