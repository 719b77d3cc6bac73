using System.Numerics;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class CellVisibilityTests
{
    // A 7 by 5 maze of 10-unit cells, z rows from the bottom: a corridor along z = 1 from x = 1 to 5,
    // a side room at x = 5, z = 3 reached round a corner, the rest walls. The top row has a gap at x = 3.
    private static readonly string[] Rows =
    [
        "###.###",  // z = 4
        "#####.#",  // z = 3
        "#####.#",  // z = 2
        "#.....#",  // z = 1
        "#######",  // z = 0
    ];

    private const float Top = 20f;

    private static CellVisibility Look(Vector3 eye, float yaw, float pitch = 0f, string[]? rows = null)
    {
        rows ??= Rows;
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var grid = world.CreateObject("Walls").AddComponent<OccluderGrid>();
        grid.cellSize = 10f;
        grid.width = rows[0].Length;
        grid.depth = rows.Length;
        grid.top = Top;
        grid.solid = new bool[grid.width * grid.depth];
        for (var z = 0; z < grid.depth; z++)
            for (var x = 0; x < grid.width; x++)
                grid.solid[x + z * grid.width] = rows[grid.depth - 1 - z][x] == '#';
        var cells = new CellVisibility();
        cells.Update(RenderWorld.For(world), new FrameView(eye, Rotations.Euler(pitch, yaw, 0f), 60f, 16f / 9f, 0.3f, 1000f), 1920);
        return cells;
    }

    private static Bounds Cell(int x, int z, float low = 0f, float high = 1f) =>
        Bounds.FromMinMax(new Vector3(x * 10f + 1f, low, z * 10f + 1f), new Vector3(x * 10f + 9f, high, z * 10f + 9f));

    [Theory]
    [InlineData(5, 1, true)]    // down the corridor
    [InlineData(6, 1, true)]    // the wall that ends it
    [InlineData(5, 2, true)]    // the turn, seen from the corridor's floor
    [InlineData(5, 3, false)]   // round the corner
    [InlineData(3, 4, false)]   // beyond the walls
    public void A_camera_in_a_corridor_sees_along_it_and_not_past_its_walls(int x, int z, bool seen)
    {
        var cells = Look(new Vector3(15f, 5f, 15f), yaw: 90f);
        Assert.True(cells.Active);
        Assert.Equal(seen, cells.MayShow(Cell(x, z)));
    }

    [Fact]
    public void What_rises_above_the_tops_and_what_stands_outside_follow_the_outer_walls()
    {
        var cells = Look(new Vector3(15f, 5f, 15f), yaw: 90f);
        Assert.False(cells.OutsideSeen);
        Assert.False(cells.MayShow(Cell(20, 1)), "ground outside the maze");
        Assert.True(cells.MayShow(Bounds.FromMinMax(new Vector3(-100f, 0f, -100f), new Vector3(100f, 1f, 100f))), "ground under the corridor");

        // Up the side room at x = 3 and out through the gap in the top row: the outside shows.
        var open = Look(new Vector3(35f, 5f, 15f), yaw: 0f, rows: ["###.###", "###.###", "###.###", "#.....#", "#######"]);
        Assert.True(open.OutsideSeen);
        Assert.True(open.MayShow(Cell(3, 20)));
    }

    [Theory]
    [InlineData(100f, 10f, 40f, true)]    // far beyond the corridor's end wall, tall enough to rise over it
    [InlineData(100f, 10f, 25f, false)]   // over the tops, yet under the sightline across the end wall
    [InlineData(45f, 40f, 40f, false)]    // behind the wall beside the eye: the sightline over it is steep
    [InlineData(45f, 40f, 200f, true)]    // a tower rising above even that
    public void Something_taller_than_the_walls_shows_only_above_the_sightline_over_them(float x, float z, float top, bool seen)
    {
        var cells = Look(new Vector3(15f, 5f, 15f), yaw: 90f);
        var tree = Bounds.FromMinMax(new Vector3(x - 2f, 0f, z - 2f), new Vector3(x + 2f, top, z + 2f));
        Assert.Equal(seen, cells.MayShow(tree));
    }

    [Theory]
    [InlineData(15f, Top + 1f, 15f, 0f)]     // above the tops
    [InlineData(-50f, 5f, 15f, 0f)]          // outside the grid
    public void A_camera_above_the_walls_or_outside_the_grid_culls_nothing(float x, float y, float z, float pitch)
    {
        var cells = Look(new Vector3(x, y, z), yaw: 90f, pitch);
        Assert.False(cells.Active);
        Assert.True(cells.MayShow(Cell(5, 3)));
    }

    [Fact]
    public void Looking_straight_down_takes_in_the_whole_circle_round_the_eye()
    {
        var cells = Look(new Vector3(35f, 15f, 15f), yaw: 90f, pitch: 89f);
        Assert.True(cells.MayShow(Cell(1, 1)), "behind");
        Assert.True(cells.MayShow(Cell(5, 1)), "ahead");
        Assert.False(cells.MayShow(Cell(5, 3)));
    }
}
