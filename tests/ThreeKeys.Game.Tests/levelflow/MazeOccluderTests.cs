/*
 * Compares the occluder grid on each sampled maze's walls with the level table it was built from:
 * first the dimensions, then every cell, then the height. The grid and the table count rows in
 * opposite directions, so the cell check flips y.
 */
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Game.Tests.Support;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class MazeOccluderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    public void Each_maze_gives_the_renderer_its_wall_cells_as_blocks_reaching_over_the_caps(int level)
    {
        using var game = new GameFixture();
        var maze = game.Hub.BuiltMaze(level)!.transform;
        var walls = maze.Find("Walls")!;
        var grid = walls.GetComponent<OccluderGrid>()!;
        var data = LevelTables.Load().Levels[level];

        Assert.Equal((data.Width, data.Height, data.CellSize), (grid.width, grid.depth, grid.cellSize));
        for (var y = 0; y < data.Height; y++)
            for (var x = 0; x < data.Width; x++)
            {
                var tile = data[x, y];
                // The tutorial wall cannot be walked through, yet it must not be solid in the
                // occluder grid.
                var wall = !tile.IsWalkable() && tile != Tile.TutorialWall;
                // Rows of the file run south; the grid's z runs north, as the world does.
                Assert.True(wall == grid.IsSolid(x, data.Height - 1 - y), $"cell {x},{y}");
            }
        var wallMeshTop = walls.GetComponent<MeshRenderer>()!.bounds.max.Y;
        var capTop = maze.Find("WallTops")!.GetComponent<MeshRenderer>()!.bounds.max.Y;
        // The small tolerance absorbs float rounding against the caps; the wall mesh must be
        // strictly lower.
        Assert.True(grid.top >= capTop - 1e-3f && grid.top > wallMeshTop, $"top {grid.top}, caps {capTop}");
    }
}
