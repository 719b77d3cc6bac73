using System.Numerics;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// One walkable grid per maze, registered under the level's agent type. Each maze cell is split into
/// finer steps so paths bend smoothly; walls, lava and pits are not walkable, and the exit doors
/// block their cells until they open.
/// </summary>
public static class MazeNavigation
{
    public const int StepsPerCell = 4;

    public static NavGrid Build(LevelData level, Vector3 mazeOrigin)
    {
        var step = level.CellSize / StepsPerCell;
        var grid = new NavGrid(mazeOrigin + new Vector3(0f, LevelGeometry.FloorTop, 0f), level.Width * StepsPerCell, level.Height * StepsPerCell, step);
        for (var y = 0; y < level.Height; y++)
        for (var x = 0; x < level.Width; x++)
        {
            var tile = level[x, y];
            var walkable = tile.IsWalkable() && !tile.IsDangerous() && tile != Tile.TutorialWall;
            var gridZ = (level.Height - 1 - y) * StepsPerCell;
            for (var dz = 0; dz < StepsPerCell; dz++)
            for (var dx = 0; dx < StepsPerCell; dx++)
                grid.SetWalkable(x * StepsPerCell + dx, gridZ + dz, walkable);
        }
        for (var door = 1; door <= 3; door++) SetDoorOpen(grid, level, door, open: false);
        return grid;
    }

    /// <summary>Counts an exit door's cell walkable (open) or not (closed).</summary>
    public static void SetDoorOpen(NavGrid grid, LevelData level, int door, bool open)
    {
        var cell = level.Door(door);
        var gridZ = (level.Height - 1 - cell.Y) * StepsPerCell;
        grid.SetBlocked(new CellRect(cell.X * StepsPerCell, gridZ, StepsPerCell, StepsPerCell), !open);
    }

    public static void Register(World world, int agentTypeId, NavGrid grid) =>
        NavigationSystem.For(world).SetGrid(agentTypeId, grid);
}
