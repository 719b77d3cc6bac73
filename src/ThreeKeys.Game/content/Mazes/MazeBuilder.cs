using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.LevelPieces;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Traps;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// Fills a level's empty maze root the first time the level opens: its walls and floors, coins with their pickups,
/// traps, the drawing helpers and its walkable grid under the level's agent type. A scene, a restart's too, so
/// makes only the maze it shows.
/// </summary>
internal sealed class MazeBuilder(OyunLevel hub, Transform mazes, LevelTables tables, MazeMaterials materials) : IMazeBuilder
{
    private readonly TrapsBuilder _traps = new(TrapFamilies.Registry, hub.World.Services.Log);
    private readonly bool[] _built = new bool[mazes.childCount];

    public bool IsBuilt(int level) => (uint)level < (uint)_built.Length && _built[level];

    public GameObject? Build(int level)
    {
        if ((uint)level >= (uint)_built.Length) return null;
        var maze = mazes.GetChild(level).gameObject;
        if (_built[level]) return maze;
        _built[level] = true;

        var data = tables.Levels[level];
        MazeGeometry.Build(maze, data, materials, GameArt.Shared.Meshes[ArtMeshes.Coin], MazesRoot.MazeLayer);
        var traps = hub.tuzakKokleri[level] = _traps.Build(maze, data);
        _traps.ReportWaiting();
        MazeHelpers.Attach(maze, traps, hub.Settings.player!);
        MazeNavigation.Register(hub.World, hub.agentTypeId[level], MazeNavigation.Build(data, maze.transform.position));
        MazePickups.Coins(hub, maze);
        TutorialPanels.TakeWall(hub, maze);
        return maze;
    }
}
