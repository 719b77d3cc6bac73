using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Scenery;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Mazes;

/// <summary>The drawn walls and floors of the shipped mazes: one surface with no crack where pieces meet.</summary>
public sealed class MazeSurfaceTests
{
    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, LevelLibrary.Count)];

    /// <summary>
    /// A crack opens where one piece's edge runs along another's without sharing its corners (a wall run
    /// ending on the middle of another's face, a floor run shorter than the wall beside it): the long
    /// edge then has no twin. So every edge, exactly as stored, must be met by the same edge run the
    /// other way, but for the wall tops (under their caps) and the rim's foot (in the ground).
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Walls_floors_pit_shafts_and_rim_meet_edge_to_edge(int number)
    {
        var level = LevelLibrary.Load(number);
        var walls = new MeshBuilder();
        var floors = new MeshBuilder?[(int)FloorKind.Pit + 1];
        MazeSurface.Build(level, walls, floors);
        var meshes = floors.Where(f => f is not null).Select(f => f!.ToMesh("floor")).Prepend(walls.ToMesh("walls")).ToArray();

        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var mesh in meshes)
        {
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
                for (var k = 0; k < 3; k++)
                {
                    var key = (mesh.vertices[t[i + k]], mesh.vertices[t[i + (k + 1) % 3]]);
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
        }
        var wallTop = MazeSurface.Heights[^1];
        var open = edges.Where(e => edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != e.Value)
            .Select(e => e.Key)
            .Where(e => !(e.Item1.Y == wallTop && e.Item2.Y == wallTop) && !(e.Item1.Y == MazeSurface.RimFoot && e.Item2.Y == MazeSurface.RimFoot))
            .ToArray();
        Assert.True(open.Length == 0, $"level {number}: {open.Length} edges without a twin, e.g. {string.Join("; ", open.Take(3))}");
    }

    /// <summary>
    /// A pit is lined and floored in its own dark rock, all of it over the open ground round the mazes:
    /// drawn any deeper, the ground would show in the shaft instead.
    /// </summary>
    [Fact]
    public void Pits_are_lined_dark_above_the_open_ground()
    {
        var pitted = 0;
        for (var number = 0; number < LevelLibrary.Count; number++)
        {
            var level = LevelLibrary.Load(number);
            var floors = new MeshBuilder?[(int)FloorKind.Pit + 1];
            MazeSurface.Build(level, new MeshBuilder(), floors);
            if (floors[(int)FloorKind.Pit] is not { } pit) continue;
            pitted++;
            var vertices = pit.ToMesh("pit").vertices;
            Assert.All(vertices, v => Assert.InRange(v.Y, LandscapeKit.Ground + 0.01f, LevelGeometry.FloorTop));
            // The shaft's sides reach the floor line, not only its bottom.
            Assert.Contains(vertices, v => v.Y == LevelGeometry.FloorTop);
        }
        Assert.True(pitted > 0, "no shipped level has a pit");
    }
}
