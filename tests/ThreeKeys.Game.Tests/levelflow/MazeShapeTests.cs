using ThreeKeys.Game.Core;
using ThreeKeys.Game.Perf;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.LevelFlow;

/// <summary>The mazes' meshes are kept across scenes for the mazes built last, and let go for the others.</summary>
[Collection(nameof(MazeShapes))]
public sealed class MazeShapeTests
{
    [Fact]
    public void A_restart_places_the_meshes_made_before_and_a_maze_left_two_levels_back_makes_them_anew()
    {
        using var f = new LevelFlowFixture(3);
        var walls = WallMesh(f.Hub, 3);

        PlayScenes.Restart(f.World, 3);
        Assert.Same(walls, WallMesh(f.Hub, 3));

        f.Open(4);
        f.Open(5);
        PlayScenes.Restart(f.World, 5);
        f.Open(3);
        var again = WallMesh(f.Hub, 3);
        Assert.NotSame(walls, again);
        Assert.Equal(walls.vertexCount, again.vertexCount);
    }

    private static Mesh WallMesh(OyunLevel hub, int level) =>
        hub.BuiltMaze(level)!.transform.Find("Walls")!.GetComponent<MeshRenderer>()!.mesh!;
}

/// <summary>The shapes kept are shared by the whole process: no other test builds mazes meanwhile.</summary>
[CollectionDefinition(nameof(MazeShapes), DisableParallelization = true)]
public class MazeShapes;
