/*
 * Pins how the grid of a level file maps to the game world: facings to rotations, cells to
 * positions, tiles to ground tags, and a stage to its walking route. Rows count downward in the
 * file while z grows northward, so the row axis is turned over between the two. The tests share
 * one parsed fixture level and only read it.
 */
using System.Numerics;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.MazeFiles;

public class LevelGeometryTests
{
    private static readonly LevelData Fixture = LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName);

    [Theory]
    [InlineData(Facing.North, 0f, 0f, 1f)]
    [InlineData(Facing.East, 90f, 1f, 0f)]
    [InlineData(Facing.South, 180f, 0f, -1f)]
    [InlineData(Facing.West, 270f, -1f, 0f)]
    public void Facing_turns_forward_to_its_compass_direction(Facing facing, float yaw, float x, float z)
    {
        var forward = facing.Rotation().Rotate(Vectors.Forward);

        Assert.Equal(yaw, facing.Yaw());
        // Turning by an angle leaves small float errors, so the parts of the direction are
        // compared to 4 decimals; the yaw itself must be exact.
        Assert.Equal(x, forward.X, 4);
        Assert.Equal(z, forward.Z, 4);
    }

    [Theory]
    [InlineData(0, 5, 5f, 5f)]
    [InlineData(8, 0, 85f, 55f)]
    [InlineData(1, 2, 15f, 35f)]
    public void Cell_centres_run_east_along_columns_and_north_up_the_file(int column, int row, float x, float z)
    {
        // With cells of 10 and 6 rows, column 8 of row 0 gives x = 8.5 * 10 = 85 and z = (6 - 0.5)
        // * 10 = 55.
        Assert.Equal(new Vector3(x, LevelGeometry.FloorTop, z), Fixture.CellCentre(new GridPoint(column, row)));
    }

    [Fact]
    public void Walking_the_north_facing_way_of_a_door_moves_up_the_file_and_toward_plus_z()
    {
        var door = Fixture.StartDoor;
        var north = door.Step(Facing.North);

        Assert.Equal(door.Y - 1, north.Y);
        Assert.True(Fixture.CellCentre(north).Z > Fixture.CellCentre(door).Z);
    }

    [Theory]
    [InlineData('=', "buzzemin")]
    [InlineData(',', "grassand")]
    [InlineData('~', "lake")]
    [InlineData('!', "lav")]
    [InlineData('.', null)]
    [InlineData('o', null)]
    public void Ground_kinds_carry_the_tags_the_player_reacts_to(char cell, string? tag)
    {
        // A tile is first reduced to its floor. A coin cell therefore has no tag, just like plain
        // floor.
        Assert.True(Tiles.TryParse(cell, out var tile));
        Assert.Equal(tag, tile.Floor().Tag());
    }

    [Fact]
    public void Stage_route_walks_cell_to_cell_from_the_stage_entry_past_the_key_to_the_door()
    {
        var route = new LevelPaths(Fixture).StageRoute(1);

        Assert.NotNull(route);
        Assert.Equal(Fixture.StartDoor, route[0]);
        Assert.Contains(Fixture.Key(1), route);
        Assert.Equal(Fixture.Door(1), route[^1]);
        // The key lies in a dead end, so the route doubles back: 1 2, 1 3, 2 3, 3 3, 3 2, 3 1 with
        // the key, then 3 2 and 3 3 again, and 4 3 with the door. Both ends count, which makes 9
        // cells.
        Assert.Equal(9, route.Count);
        for (var i = 1; i < route.Count; i++) Assert.Equal(1, route[i].ManhattanTo(route[i - 1]));
    }
}
