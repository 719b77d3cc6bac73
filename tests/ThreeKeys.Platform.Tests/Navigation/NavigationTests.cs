/*
 * Checks path finding on a walkable grid and the agents that follow it. Most tests build the same
 * small maze, register it with the world's NavigationSystem under an agent type, and send an agent
 * or a direct query across it. Paths are judged by the grid's own IsWalkable and IsClearLine, so
 * the tests ask for legal routes rather than for one exact route. Other tests cover blocked cells,
 * nearest-point sampling, warping and the loss of grids on a scene load.
 */
using System.Numerics;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Platform.Tests.Navigation;

public class NavigationTests
{
    // A small maze of 2.5-unit cells: '#' wall, '.' floor. Row 0 is the smallest Z.
    private static readonly string[] Maze =
    [
        "##########",
        "#S...#...#",
        "####.#.#.#",
        "#....#.#.#",
        "#.####.#.#",
        "#......#G#",
        "##########",
    ];

    private const float Cell = 2.5f;
    /// <summary>
    /// The height of the walking surface, well away from 0 so that a result left at height 0 is
    /// noticed.
    /// </summary>
    private const float Floor = 18f;

    /// <summary>
    /// The grid starts at the corner (0, Floor, 0). A character's place in its row is the X cell
    /// and the row number is the Z cell. Marks such as S and G count as floor, since they are not
    /// '#'.
    /// </summary>
    private static NavGrid MazeGrid()
    {
        var grid = new NavGrid(new Vector3(0f, Floor, 0f), Maze[0].Length, Maze.Length, Cell);
        for (var z = 0; z < Maze.Length; z++)
            for (var x = 0; x < Maze[z].Length; x++)
                grid.SetWalkable(x, z, Maze[z][x] != '#');
        return grid;
    }

    /// <summary>
    /// Gives the centre of the marked cell. S is in column 1 of row 1, so it lies at (1.5 * 2.5,
    /// 18, 1.5 * 2.5) = (3.75, 18, 3.75). Throws if the maze has no such mark.
    /// </summary>
    private static Vector3 At(char mark)
    {
        for (var z = 0; z < Maze.Length; z++)
        {
            var x = Maze[z].IndexOf(mark);
            if (x >= 0) return new Vector3((x + 0.5f) * Cell, Floor, (z + 0.5f) * Cell);
        }
        throw new ArgumentException(mark.ToString());
    }

    [Fact]
    public void An_agent_walks_the_maze_on_floor_cells_and_stops_within_its_stopping_distance()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var host = new HeadlessHost(world);
        var grid = MazeGrid();
        // The grid is stored under agent type 3, and the agent below must carry the same number to
        // use it.
        NavigationSystem.For(world).SetGrid(3, grid);
        var zombie = world.CreateObject("zombie");
        // Starts 2 above the floor. The height check after SetDestination shows that the agent has
        // been put down onto the grid before its first step.
        zombie.transform.position = At('S') + new Vector3(0f, 2f, 0f);
        var agent = zombie.AddComponent<NavMeshAgent>();
        agent.agentTypeID = 3;
        agent.speed = 10f;
        agent.acceleration = 20f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 1f;
        Assert.True(agent.SetDestination(At('G')));
        Assert.Equal(Floor, zombie.transform.position.Y, 3);
        Assert.True(agent.pathComplete);

        // Speed and remaining distance are added so that the walk goes on until the agent is both
        // near and slow. The limit of 1200 frames ends the loop if it gets stuck, and the checks
        // below then fail.
        for (var frame = 0; frame < 60 * 20 && agent.velocity.Length() + agent.remainingDistance > 1.01f; frame++)
        {
            host.Step();
            var (x, z) = grid.CellIndex(zombie.transform.position);
            Assert.True(grid.IsWalkable(x, z), $"in a wall at {zombie.transform.position}");
        }
        var left = Vector3.Distance(zombie.transform.position, At('G'));
        // The agent should stop about one unit away, its stopping distance, without halting early
        // or sliding past.
        Assert.InRange(left, 0.9f, 1.01f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void A_chased_goal_that_moves_step_by_step_keeps_a_walk_that_never_crosses_a_wall()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var grid = MazeGrid();
        NavigationSystem.For(world).SetGrid(3, grid);
        var chaser = world.CreateObject("chaser");
        chaser.transform.position = At('S');
        var agent = chaser.AddComponent<NavMeshAgent>();
        agent.agentTypeID = 3;
        // The quarry runs from the start down the west corridor and round into the south one.
        (int X, int Z)[] run = [(3, 1), (4, 1), (4, 2), (4, 3), (3, 3), (2, 3), (1, 3), (1, 4), (1, 5), (2, 5), (3, 5), (5, 5), (6, 5), (6, 4)];
        // The world is not stepped, so the agent stays at S while the goal moves on. Each
        // SetDestination must give a complete path from there.
        foreach (var (x, z) in run)
        {
            var goal = grid.CellCenter(x, z);
            Assert.True(agent.SetDestination(goal));
            Assert.True(agent.pathComplete);
            // The corner list leaves out the starting point, so the first stretch is checked from
            // S, and each later one from the corner before it. The last corner must be the goal
            // itself.
            var from = At('S');
            foreach (var corner in agent.corners)
            {
                Assert.True(grid.IsClearLine(from, corner), $"walk to {x},{z} crosses a wall between {from} and {corner}");
                from = corner;
            }
            Assert.Equal(goal, agent.corners[^1]);
        }
    }

    [Fact]
    public void Paths_never_cut_a_corner_and_are_smoothed_across_open_floor()
    {
        var grid = new NavGrid(Vector3.Zero, 6, 6, 1f);
        // All cells are open but (2, 2), which lies right on the diagonal between the two points
        // used further down.
        for (var z = 0; z < 6; z++)
            for (var x = 0; x < 6; x++)
                grid.SetWalkable(x, z, !(x == 2 && z == 2));
        // Used for both searches. The second expects exactly two corners, so FindPath must not
        // leave earlier ones in the list.
        var corners = new List<Vector3>();
        // Open floor: straight to the goal.
        Assert.True(grid.FindPath(new Vector3(0.5f, 0f, 5.5f), new Vector3(5.5f, 0f, 5.5f), corners, out var complete));
        Assert.True(complete);
        Assert.Single(corners);
        // Diagonally past the blocked cell: the path bends at a cell beside it instead of touching its corner.
        Assert.True(grid.FindPath(new Vector3(1.5f, 0f, 1.5f), new Vector3(3.5f, 0f, 3.5f), corners, out _));
        Assert.Equal(2, corners.Count);
        Assert.True(grid.IsClearLine(new Vector3(1.5f, 0f, 1.5f), corners[0]));
        // The direct line is blocked, which shows that the bend was needed.
        Assert.False(grid.IsClearLine(new Vector3(1.5f, 0f, 1.5f), new Vector3(3.5f, 0f, 3.5f)));
    }

    [Fact]
    public void A_blocked_door_makes_the_path_partial_until_it_opens()
    {
        var grid = MazeGrid();
        // Cell (4, 2) is the one way out of the corridor where S lies, so blocking it cuts off the
        // rest of the maze.
        var door = new CellRect(4, 2, 1, 1);
        grid.SetBlocked(door, true);
        var corners = new List<Vector3>();
        // FindPath returns true for a partial path as well, and complete tells the two apart. The
        // goal's Z is 13.75 - 5 = 8.75, the same point as in the second search. It lies in the
        // wall cell beside floor cell (1, 3), and still counts as reached once the door is open.
        Assert.True(grid.FindPath(At('S'), new Vector3(1.25f, Floor, 13.75f - 2.5f * 2f), corners, out var complete));
        Assert.False(complete);
        grid.SetBlocked(door, false);
        Assert.True(grid.FindPath(At('S'), new Vector3(1.25f, Floor, 8.75f), corners, out complete));
        Assert.True(complete);
    }

    /// <summary>
    /// The point (6.25, 6.25) is the middle of wall cell (2, 2), 1.25 from the floor on either
    /// side, at Z 5 and Z 7.5. The expected 5 shows that the tie goes to the smaller Z. The same
    /// 1.25 is too far for a limit of 0.5.
    /// </summary>
    [Theory]
    [InlineData(6.25f, 21f, 3.75f, 5f, true, 6.25f, 3.75f)]   // above a floor cell: straight down
    [InlineData(6.25f, 18f, 6.25f, 5f, true, 6.25f, 5f)]      // inside a wall cell: onto the nearest floor edge
    [InlineData(6.25f, 18f, 6.25f, 0.5f, false, 0f, 0f)]      // the floor is farther than the limit
    [InlineData(-40f, 18f, 3.75f, 10f, false, 0f, 0f)]        // far outside the grid
    public void SamplePosition_finds_the_nearest_walkable_point_or_none(float x, float y, float z, float maxDistance, bool found, float ex, float ez)
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var navigation = NavigationSystem.For(world);
        navigation.SetGrid(0, MazeGrid());
        var ok = navigation.SamplePosition(new Vector3(x, y, z), out var hit, maxDistance, NavigationSystem.AllAreas);
        Assert.Equal(found, ok);
        Assert.Equal(found, hit.hit);
        if (!found) return;
        Assert.Equal(ex, hit.position.X, 2);
        Assert.Equal(Floor, hit.position.Y, 3);
        Assert.Equal(ez, hit.position.Z, 2);
        // A mask of 0 allows no area, so even a point that was found before must now give none.
        Assert.False(navigation.SamplePosition(new Vector3(x, y, z), out _, maxDistance, 0));
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_grid_and_drops_its_path()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        NavigationSystem.For(world).SetGrid(0, MazeGrid());
        var agent = world.CreateObject("wizard").AddComponent<NavMeshAgent>();
        agent.SetDestination(At('G'));
        // One cell further in Z than S is a wall cell, so Warp has to move the agent to a nearby
        // floor cell instead of placing it right there. It must also drop the path set just
        // before.
        Assert.True(agent.Warp(At('S') + new Vector3(0f, 0f, 2.5f)));
        Assert.False(agent.hasPath);
        var (cx, cz) = MazeGrid().CellIndex(agent.transform.position);
        Assert.True(MazeGrid().IsWalkable(cx, cz));
    }

    [Fact]
    public void A_scene_loaded_anew_starts_without_the_grids_the_old_one_set()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        world.Scenes.Register("Game", w => NavigationSystem.For(w).SetGrid(1, MazeGrid()));
        world.Scenes.LoadNow("Game");
        // Set outside the scene's builder, so nothing puts it back after a reload. Grid 1 is set
        // by the builder and must return as a new object.
        NavigationSystem.For(world).SetGrid(7, MazeGrid());
        var first = NavigationSystem.For(world).GetGrid(1);

        world.Scenes.LoadScene("Game");
        // LoadScene only asks for the load, which takes place at the end of this step.
        world.Step(1f / 60f);

        var navigation = NavigationSystem.For(world);
        Assert.Null(navigation.GetGrid(7));
        Assert.NotNull(navigation.GetGrid(1));
        Assert.NotSame(first, navigation.GetGrid(1));
    }
}
